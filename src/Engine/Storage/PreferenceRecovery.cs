namespace Engine;

/// <summary>What the store kept when it found its file damaged at open.</summary>
public enum PreferenceRecovery
{
    /// <summary>The file was sound (or missing).</summary>
    None,

    /// <summary>The backup of the last successful save was restored.</summary>
    FromBackup,

    /// <summary>Without a usable backup, the entries that could be read were kept; the others are lost.</summary>
    PartlyKept,

    /// <summary>Nothing could be kept; the store started empty.</summary>
    Nothing,
}
