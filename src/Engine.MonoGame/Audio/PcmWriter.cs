using System.Buffers.Binary;

namespace Engine.MonoGame;

/// <summary>Collects samples as 16-bit PCM, keeping the first two channels of a clip with more.</summary>
internal sealed class PcmWriter
{
    private readonly int sourceChannels;
    private readonly byte[] data;
    private int offset;

    public PcmWriter(int frequency, int sourceChannels, long frames)
    {
        if (sourceChannels < 1)
        {
            throw new InvalidDataException($"a clip needs at least one channel, not {sourceChannels}");
        }

        Frequency = frequency;
        this.sourceChannels = sourceChannels;
        Channels = Math.Min(sourceChannels, 2);
        data = new byte[checked((int)(frames * Channels * PcmSound.BytesPerSample))];
    }

    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Adds one sample of channel <paramref name="channel"/> (-1..1); channels past the second are dropped.</summary>
    public void Add(int channel, float sample)
    {
        if (channel >= Channels || offset >= data.Length)
        {
            return;
        }

        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(offset), ToSixteenBits(sample));
        offset += PcmSound.BytesPerSample;
    }

    /// <summary>
    /// Writes interleaved samples of <paramref name="sourceChannels"/> channels as 16-bit PCM of the first
    /// <paramref name="channels"/> of them.
    /// </summary>
    public static void Interleave(ReadOnlySpan<float> samples, int sourceChannels, int channels, Span<byte> into)
    {
        int at = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % sourceChannels < channels)
            {
                BinaryPrimitives.WriteInt16LittleEndian(into[at..], ToSixteenBits(samples[i]));
                at += PcmSound.BytesPerSample;
            }
        }
    }

    private static short ToSixteenBits(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public PcmSound Finish()
    {
        var filled = offset == data.Length ? data : data[..offset];
        return new PcmSound(Frequency, Channels, filled);
    }
}
