/*
 * Walks the chunks of a WAVE file held in memory, remembers the last fmt chunk seen and converts
 * the first data chunk through PcmWriter. Each sample becomes a float around -1..1 first, so all
 * source widths share one path to 16-bit output. A file that breaks the expected layout or uses
 * another sample format raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace Engine.MonoGame;

/// <summary>Decodes RIFF WAVE files with 8, 16, 24 or 32-bit integer or 32-bit float samples to PCM.</summary>
internal static class WavDecoder
{
    private const ushort PcmFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;

    public static PcmSound Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12 || !span.StartsWith("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }

        Format? format = null;
        for (int at = 12; at + 8 <= span.Length;)
        {
            var id = span.Slice(at, 4);
            // The stated size is cut to the bytes that remain, so a truncated data chunk still
            // plays what is there and the cast to int cannot overflow.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(span.Slice(at + 4, 4)), (uint)(span.Length - at - 8));
            var body = span.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(body);
            }
            else if (id.SequenceEqual("data"u8))
            {
                return Decode(format ?? throw new InvalidDataException("the data chunk comes before the fmt chunk"), body);
            }

            // Chunks start on even offsets, so an odd body is followed by a pad byte: size 5 moves
            // on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException("no data chunk");
    }

    private static Format ReadFormat(ReadOnlySpan<byte> body)
    {
        if (body.Length < 16)
        {
            throw new InvalidDataException("the fmt chunk is too short");
        }

        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
        if (tag == ExtensibleFormat && body.Length >= 26)
        {
            // The extensible layout keeps the real format tag in the first two bytes of its
            // sub-format GUID, at offset 24.
            tag = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
        }

        var format = new Format(tag, BinaryPrimitives.ReadUInt16LittleEndian(body[2..]),
            (int)BinaryPrimitives.ReadUInt32LittleEndian(body[4..]), BinaryPrimitives.ReadUInt16LittleEndian(body[14..]));
        bool supported = (format.Tag == PcmFormat && format.Bits is 8 or 16 or 24 or 32) || (format.Tag == FloatFormat && format.Bits == 32);
        return supported && format.Channels > 0
            ? format
            : throw new InvalidDataException($"unsupported sample format {format.Tag} with {format.Bits} bits and {format.Channels} channels");
    }

    private static PcmSound Decode(Format format, ReadOnlySpan<byte> data)
    {
        int bytesPerSample = format.Bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames.
        long frames = data.Length / (bytesPerSample * format.Channels);
        var writer = new PcmWriter(format.Frequency, format.Channels, frames);
        for (long frame = 0; frame < frames; frame++)
        {
            for (int channel = 0; channel < format.Channels; channel++)
            {
                int at = (int)((frame * format.Channels + channel) * bytesPerSample);
                writer.Add(channel, Sample(format, data.Slice(at, bytesPerSample)));
            }
        }

        return writer.Finish();
    }

    /// <summary>
    /// Integers are divided by half their range; 8-bit samples are unsigned with silence at 128, so
    /// 0 gives -1. The 24-bit case builds the value in the top three bytes and shifts back to carry
    /// the sign: FF FF FF becomes -1, not 16777215.
    /// </summary>
    private static float Sample(Format format, ReadOnlySpan<byte> bytes) => format.Bits switch
    {
        8 => (bytes[0] - 128) / 128f,
        16 => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f,
        24 => ((bytes[0] << 8 | bytes[1] << 16 | bytes[2] << 24) >> 8) / 8388608f,
        _ when format.Tag == FloatFormat => BinaryPrimitives.ReadSingleLittleEndian(bytes),
        _ => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648f,
    };

    private readonly record struct Format(ushort Tag, int Channels, int Frequency, int Bits);
}
