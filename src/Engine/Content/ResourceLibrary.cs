/*
 * Turns content-relative paths into file contents, assets or file lists. Every path goes through
 * the resolver first, and the disk is touched only with what it returns; a refused path ends the
 * call with null, false or an empty list. Textures and audio clips share one load path,
 * LoadCached, which differs only in the dictionary and the reader it is given. Bytes and text are
 * read from disk again on each call.
 */
using System.Text;

namespace Engine;

/// <summary>
/// Loads files below one content root. Textures and audio clips are cached by their canonical path;
/// a failed load is not cached, so a file added later is found.
/// </summary>
internal sealed class ResourceLibrary
{
    private readonly ContentPathResolver resolver;
    /// <summary>
    /// Guards both dictionaries. It is held only for the lookup and the insert, never during file
    /// reading or parsing, so a slow load does not hold up other threads.
    /// </summary>
    private readonly object gate = new();
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> audioClips = new(StringComparer.Ordinal);

    /// <summary>
    /// A missing root is only logged: the library is still built, and each later call checks the
    /// disk for itself.
    /// </summary>
    public ResourceLibrary(string contentRoot)
    {
        resolver = new ContentPathResolver(contentRoot);
        if (!Directory.Exists(resolver.Root))
        {
            Log.Error($"Resources: content root '{resolver.Root}' does not exist");
        }
    }

    /// <summary>
    /// A reader returns null to report bytes it cannot use, and problem then holds the reason that
    /// LoadCached logs.
    /// </summary>
    private delegate T? AssetReader<out T>(string path, byte[] bytes, out string problem)
        where T : class;

    public string ContentRoot => resolver.Root;

    public byte[]? LoadBytes(string path) => resolver.Resolve(path, "file") is { } resolved ? Read(resolved, path) : null;

    public string? LoadText(string path) => LoadBytes(path) is { } bytes ? DecodeUtf8(bytes) : null;

    public Texture? LoadTexture(string path) => LoadCached(path, textures, "texture", ReadTexture);

    public AudioClip? LoadAudioClip(string path) => LoadCached(path, audioClips, "audio clip", ReadAudioClip);

    /// <summary>
    /// A folder gives false here, while FullPath accepts it.
    /// </summary>
    public bool Exists(string path) => resolver.Resolve(path, "path") is { } resolved && File.Exists(resolved.Full);

    public string? FullPath(string path) => resolver.Resolve(path, "path")?.Full;

    public IReadOnlyList<string> List(string folder, string searchPattern)
    {
        if (searchPattern.Length == 0 || searchPattern.Contains('/') || searchPattern.Contains('\\') || searchPattern.Contains(".."))
        {
            Log.Error($"Resources: refused search pattern '{searchPattern}' in folder '{folder}': a pattern names files of one folder only");
            return [];
        }

        if (resolver.Resolve(folder, "folder") is not { } resolved)
        {
            return [];
        }

        if (!Directory.Exists(resolved.Full))
        {
            Log.Error($"Resources: folder not found: '{folder}'");
            return [];
        }

        // Makes the results usable as paths for the load methods: "strings" gives
        // "strings/General.csv", and the root gives "General.csv" without a leading slash.
        var prefix = resolved.Relative.Length == 0 ? string.Empty : resolved.Relative + "/";
        // Each file found is resolved again, because an accepted folder can still hold an entry
        // the resolver refuses, such as a link pointing outside the root.
        return Directory.EnumerateFiles(resolved.Full, searchPattern, SearchOption.TopDirectoryOnly)
            .Select(file => prefix + Path.GetFileName(file))
            .Where(relative => resolver.Resolve(relative, "file") is not null)
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    private T? LoadCached<T>(string path, Dictionary<string, T> cache, string kind, AssetReader<T> reader)
        where T : class
    {
        if (resolver.Resolve(path, kind) is not { } resolved)
        {
            return null;
        }

        lock (gate)
        {
            // The key is the resolved relative path, not the caller's text, so spellings that
            // resolve alike share one object.
            if (cache.TryGetValue(resolved.Relative, out var cached))
            {
                return cached;
            }
        }

        if (Read(resolved, path) is not { } bytes)
        {
            return null;
        }

        var asset = reader(resolved.Relative, bytes, out var problem);
        if (asset is null)
        {
            Log.Error($"Resources: cannot load {kind} '{path}': {problem}");
            return null;
        }

        lock (gate)
        {
            // Another thread may have loaded it meanwhile: everyone gets the first one.
            return cache.TryAdd(resolved.Relative, asset) ? asset : cache[resolved.Relative];
        }
    }

    private static byte[]? Read(ContentPath resolved, string path)
    {
        if (!File.Exists(resolved.Full))
        {
            Log.Error($"Resources: file not found: '{path}'");
            return null;
        }

        // The file can vanish or be locked after the check above, so such failures also end in an
        // error line and null. Other exceptions reach the caller.
        try
        {
            return File.ReadAllBytes(resolved.Full);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resources: cannot read '{path}': {exception.Message}");
            return null;
        }
    }

    private static Texture? ReadTexture(string path, byte[] bytes, out string problem) =>
        PngHeader.TryRead(bytes, out var width, out var height, out problem) ? new Texture(path, width, height, bytes) : null;

    private static AudioClip? ReadAudioClip(string path, byte[] bytes, out string problem) =>
        AudioHeader.TryRead(bytes, out var header, out problem) ? new AudioClip(path, header, bytes) : null;

    private static string DecodeUtf8(byte[] bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        // GetString does not drop a byte order mark by itself; it would stay as an invisible first
        // character and spoil comparisons with the start of the text.
        var body = bytes.AsSpan().StartsWith(preamble) ? bytes.AsSpan(preamble.Length) : bytes;
        return Encoding.UTF8.GetString(body);
    }
}
