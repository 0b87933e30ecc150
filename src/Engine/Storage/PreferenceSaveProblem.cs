namespace Engine;

/// <summary>
/// Why the store's changes do not reach its file: the kind, the folder or file it concerns, and the
/// detail in the system's own words.
/// </summary>
public sealed record PreferenceSaveProblem(PreferenceSaveProblemKind Kind, string Place, string Detail)
{
    /// <summary>True when every later save tries again; otherwise nothing is written for the rest of the run.</summary>
    public bool IsRetried => Kind is PreferenceSaveProblemKind.DiskFull or PreferenceSaveProblemKind.WriteFailed;
}
