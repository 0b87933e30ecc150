namespace Engine;

/// <summary>
/// A picture loaded from content: its size from the file header and its still-encoded bytes. The
/// backend decodes the bytes and keeps its own object in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    internal Texture(string path, int width, int height, byte[] encodedBytes)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        Width = width;
        Height = height;
        EncodedBytes = encodedBytes;
    }

    /// <summary>The file name without folder and extension.</summary>
    public string Name { get; }

    /// <summary>The content-relative path it was loaded from ('/' separators).</summary>
    public string Path { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The file's bytes as stored (PNG).</summary>
    public byte[] EncodedBytes { get; }

    /// <summary>The backend's decoded texture; null until the backend first uses it.</summary>
    public object? BackendHandle { get; set; }
}
