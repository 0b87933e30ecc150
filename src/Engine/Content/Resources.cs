namespace Engine;

/// <summary>
/// Files of the game's content folder, addressed by paths relative to it with '/' separators and
/// the extension ("strings/General.csv"). A path that would leave the content root (absolute,
/// "..", a backslash, a link pointing outside) is refused with an error line naming it, and the call
/// returns null, false or an empty list. A missing file gives an error line naming it and null.
/// Callable from any thread.
/// </summary>
public static class Resources
{
    private static readonly FlowLocal<ResourceLibrary> Library = new(() => new ResourceLibrary(Path.Combine(AppContext.BaseDirectory, "content")));

    /// <summary>The absolute content folder; before <see cref="Configure"/>, "content" next to the program.</summary>
    public static string ContentRoot => Library.Value.ContentRoot;

    /// <summary>Uses another content folder and forgets every cached texture and clip.</summary>
    public static void Configure(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        Library.Value = new ResourceLibrary(contentRoot);
    }

    /// <summary>The file as UTF-8 text (a byte order mark is dropped), or null.</summary>
    public static string? LoadText(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Library.Value.LoadText(path);
    }

    /// <summary>The file's bytes, or null.</summary>
    public static byte[]? LoadBytes(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Library.Value.LoadBytes(path);
    }

    /// <summary>
    /// A PNG picture with its size read from the header, or null (with an error line) when the file is
    /// missing or not a valid PNG. Later calls for the same path return the same object.
    /// </summary>
    public static Texture? LoadTexture(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Library.Value.LoadTexture(path);
    }

    /// <summary>
    /// A WAV or Ogg Vorbis sound (told apart by content, not extension) with rate, channels and length
    /// read from its headers, or null (with an error line). Later calls for the same path return the same object.
    /// </summary>
    public static AudioClip? LoadAudioClip(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Library.Value.LoadAudioClip(path);
    }

    /// <summary>True when the path names an existing file (a missing file logs nothing; a refused path does).</summary>
    public static bool Exists(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Library.Value.Exists(path);
    }

    /// <summary>The absolute path of a file or folder, whether or not it exists; null when refused.</summary>
    public static string? FullPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Library.Value.FullPath(path);
    }

    /// <summary>
    /// The content-relative paths of the files directly in a folder ("" is the root) whose names match
    /// the pattern ('*' and '?' wildcards), sorted ordinally. A missing folder gives an error line and an empty list.
    /// </summary>
    public static IReadOnlyList<string> List(string folder, string searchPattern = "*")
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(searchPattern);
        return Library.Value.List(folder, searchPattern);
    }
}
