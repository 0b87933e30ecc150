namespace Engine.MonoGame;

/// <summary>
/// The samples one voice plays: 16-bit little-endian interleaved frames of one or two channels, read a buffer at a
/// time from any frame on.
/// </summary>
internal interface IPcmSource : IDisposable
{
    int Frequency { get; }

    int Channels { get; }

    /// <summary>Length in frames.</summary>
    long Frames { get; }

    int BytesPerFrame => Channels * PcmSound.BytesPerSample;

    /// <summary>
    /// Up to <paramref name="frames"/> frames from <paramref name="frame"/> on, valid until the next call; empty past the
    /// end (or when the rest cannot be decoded).
    /// </summary>
    ArraySegment<byte> Read(long frame, int frames);
}
