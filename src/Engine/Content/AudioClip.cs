namespace Engine;

/// <summary>
/// A sound loaded from content: what its header tells and its still-encoded bytes. The backend
/// decodes the bytes and keeps its own object in <see cref="BackendHandle"/>.
/// </summary>
public sealed class AudioClip
{
    internal AudioClip(string path, AudioHeader header, byte[] encodedBytes)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        Format = header.Format;
        Frequency = header.Frequency;
        Channels = header.Channels;
        Samples = header.Samples;
        EncodedBytes = encodedBytes;
    }

    /// <summary>The file name without folder and extension.</summary>
    public string Name { get; }

    /// <summary>The content-relative path it was loaded from ('/' separators).</summary>
    public string Path { get; }

    /// <summary>How <see cref="EncodedBytes"/> are encoded.</summary>
    public AudioFormat Format { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Number of channels.</summary>
    public int Channels { get; }

    /// <summary>Length in sample frames (one frame holds a sample of every channel).</summary>
    public long Samples { get; }

    /// <summary>Length in seconds.</summary>
    public double LengthSeconds => (double)Samples / Frequency;

    /// <summary>The file's bytes as stored (WAV or Ogg Vorbis).</summary>
    public byte[] EncodedBytes { get; }

    /// <summary>The backend's decoded sound; null until the backend first uses it.</summary>
    public object? BackendHandle { get; set; }
}
