namespace Engine.MonoGame;

/// <summary>A clip decoded for the sound device: 16-bit little-endian interleaved samples of one or two channels.</summary>
internal sealed class PcmSound(int frequency, int channels, byte[] data)
{
    public const int BytesPerSample = 2;

    public int Frequency { get; } = frequency;

    public int Channels { get; } = channels;

    public byte[] Data { get; } = data;

    public int BytesPerFrame => Channels * BytesPerSample;

    public long Frames => Data.Length / BytesPerFrame;
}
