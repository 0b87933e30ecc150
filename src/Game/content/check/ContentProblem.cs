/// <summary>One fault found by the content check: the file it is in, what is wrong, and where in the file.</summary>
public sealed record ContentProblem(string File, string What, string Where)
{
    /// <summary>The problem as one line: "file: what (where)".</summary>
    public override string ToString() => Where.Length == 0 ? $"{File}: {What}" : $"{File}: {What} ({Where})";
}
