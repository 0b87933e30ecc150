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
    private static volatile ResourceLibrary library = new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The absolute content folder; before <see cref="Configure"/>, "content" next to the program.</summary>
    public static string ContentRoot => library.ContentRoot;

    /// <summary>Uses another content folder and forgets every cached texture and clip.</summary>
    public static void Configure(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        library = new ResourceLibrary(contentRoot);
    }

    /// <summary>The file as UTF-8 text (a byte order mark is dropped), or null.</summary>
    public static string? LoadText(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return library.LoadText(path);
    }

    /// <summary>The file's bytes, or null.</summary>
    public static byte[]? LoadBytes(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return library.LoadBytes(path);
    }

    /// <summary>
    /// A PNG picture with its size read from the header, or null (with an error line) when the file is
    /// missing or not a valid PNG. Later calls for the same path return the same object.
    /// </summary>
    public static Texture? LoadTexture(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return library.LoadTexture(path);
    }

    /// <summary>
    /// A WAV or Ogg Vorbis sound (told apart by content, not extension) with rate, channels and length
    /// read from its headers, or null (with an error line). Later calls for the same path return the same object.
    /// </summary>
    public static AudioClip? LoadAudioClip(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return library.LoadAudioClip(path);
    }

    /// <summary>True when the path names an existing file (a missing file logs nothing; a refused path does).</summary>
    public static bool Exists(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return library.Exists(path);
    }

    /// <summary>The absolute path of a file or folder, whether or not it exists; null when refused.</summary>
    public static string? FullPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return library.FullPath(path);
    }

    /// <summary>
    /// The content-relative paths of the files directly in a folder ("" is the root) whose names match
    /// the pattern ('*' and '?' wildcards), sorted ordinally. A missing folder gives an error line and an empty list.
    /// </summary>
    public static IReadOnlyList<string> List(string folder, string searchPattern = "*")
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(searchPattern);
        return library.List(folder, searchPattern);
    }
}
