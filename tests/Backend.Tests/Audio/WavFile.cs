/*
 * Turns float samples from -1 to 1 into the bytes of a WAVE file, so that decoder tests can choose
 * rate, channels, depth and format freely. Build encodes the samples through Write, then puts the
 * format chunk, an extra LIST chunk and the data chunk in front of them. The format code is
 * written as given, even one that Write has no case for, which lets tests make files a decoder
 * must refuse.
 */
using System.Buffers.Binary;

namespace Backend.Tests.Audio;

/// <summary>Builds small RIFF WAVE files in memory for decoder tests.</summary>
internal static class WavFile
{
    public const ushort Pcm = 1;
    public const ushort Float = 3;

    /// <summary>
    /// The samples are interleaved, so their number should be a multiple of the channels, and bits
    /// a multiple of 8.
    /// </summary>
    public static byte[] Build(int rate, int channels, int bits, ushort format, params float[] interleaved)
    {
        int bytesPerSample = bits / 8;
        var data = new byte[interleaved.Length * bytesPerSample];
        for (int i = 0; i < interleaved.Length; i++)
        {
            Write(data.AsSpan(i * bytesPerSample, bytesPerSample), bits, format, interleaved[i]);
        }

        var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + data.Length);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(format);
        writer.Write((ushort)channels);
        writer.Write(rate);
        writer.Write(rate * channels * bytesPerSample);
        // The size of one frame, for example 6 bytes for three 16-bit channels.
        writer.Write((ushort)(channels * bytesPerSample));
        writer.Write((ushort)bits);
        writer.Write("LIST"u8);
        // The odd length of 3 is followed by a padding byte, as RIFF chunks start on even offsets.
        // A decoder that forgets the padding misses the data chunk.
        writer.Write(3);
        writer.Write("abc\0"u8);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    private static void Write(Span<byte> target, int bits, ushort format, float sample)
    {
        switch (bits)
        {
            case 8:
                // 8-bit WAVE samples are unsigned around 128. 0.5 gives 191.5, and Math.Round
                // takes the even neighbour, 192.
                target[0] = (byte)Math.Round((sample * 127) + 128);
                break;
            case 16:
                BinaryPrimitives.WriteInt16LittleEndian(target, (short)Math.Round(sample * short.MaxValue));
                break;
            case 24:
                int value = (int)Math.Round(sample * 8388607);
                // Low byte first. The casts keep the lowest 8 bits, which also suits negative
                // values in two's complement.
                target[0] = (byte)value;
                target[1] = (byte)(value >> 8);
                target[2] = (byte)(value >> 16);
                break;
            // Only float data stops here; 32-bit PCM falls through to the default case.
            case 32 when format == Float:
                BinaryPrimitives.WriteSingleLittleEndian(target, sample);
                break;
            default:
                BinaryPrimitives.WriteInt32LittleEndian(target, (int)Math.Round(sample * int.MaxValue));
                break;
        }
    }
}
