namespace Engine.MonoGame;

/// <summary>
/// A clip decoded whole for the sound device: 16-bit little-endian interleaved samples of one or two channels.
/// Short effects are kept this way, decoded once and shared by every voice of the clip (disposing a voice leaves it).
/// </summary>
internal sealed class PcmSound(int frequency, int channels, byte[] data) : IPcmSource
{
    public const int BytesPerSample = 2;

    public int Frequency { get; } = frequency;

    public int Channels { get; } = channels;

    public byte[] Data { get; } = data;

    public int BytesPerFrame => Channels * BytesPerSample;

    public long Frames => Data.Length / BytesPerFrame;

    public ArraySegment<byte> Read(long frame, int frames)
    {
        long start = Math.Clamp(frame, 0, Frames);
        int count = (int)Math.Min(Math.Max(frames, 0), Frames - start);
        return new ArraySegment<byte>(Data, (int)(start * BytesPerFrame), count * BytesPerFrame);
    }

    public void Dispose()
    {
    }
}
