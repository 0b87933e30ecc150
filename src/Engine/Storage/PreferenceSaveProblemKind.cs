namespace Engine;

/// <summary>Why the preference store cannot write its file.</summary>
public enum PreferenceSaveProblemKind
{
    /// <summary>Another copy of the game holds the data folder; this copy plays on without saving.</summary>
    AnotherCopyRunning,

    /// <summary>The data folder cannot be written (read only, missing, or a file); nothing is saved this run.</summary>
    FolderNotWritable,

    /// <summary>A folder stands where the preference file belongs; nothing is saved this run.</summary>
    FileIsAFolder,

    /// <summary>The disk is full; progress is kept in memory and every later save tries again.</summary>
    DiskFull,

    /// <summary>A save failed for another reason; progress is kept in memory and every later save tries again.</summary>
    WriteFailed,
}
