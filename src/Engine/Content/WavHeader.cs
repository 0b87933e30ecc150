/*
 * Walks the chunks of a WAVE file to find the sound's format and the size of its data, without
 * touching the samples. TryRead checks the RIFF header, collects the fmt and data chunks in one
 * loop, and only then validates the fields, so the two may come in either order and unknown chunks
 * are skipped. On failure the header stays at its default and problem says why.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads the fmt and data chunks of a RIFF WAVE file.</summary>
internal static class WavHeader
{
    private const int RiffHeaderLength = 12;
    private const int ChunkHeaderLength = 8;
    private const int FmtMinimumLength = 16;
    private const ushort PcmFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;

    public static bool TryRead(ReadOnlySpan<byte> bytes, out AudioHeader header, out string problem)
    {
        header = default;
        if (bytes.Length < RiffHeaderLength || !bytes.StartsWith("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            problem = "not a RIFF WAVE file";
            return false;
        }

        ReadOnlySpan<byte> format = default;
        long dataLength = -1;
        var offset = RiffHeaderLength;
        // Stops once both chunks are found. A data chunk of length 0 counts as found, since -1
        // marks a missing one; an empty fmt chunk does not.
        while (offset + ChunkHeaderLength <= bytes.Length && (format.IsEmpty || dataLength < 0))
        {
            var id = bytes.Slice(offset, 4);
            // Held as a long because a size up to 4294967295 does not fit an int. With that size
            // and 1000 bytes left, available is 1000 and the next offset is clamped to the end,
            // which ends the loop.
            long declared = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(offset + 4)..]);
            var start = offset + ChunkHeaderLength;

            // Writers that stream often leave the last chunk's size unset or too large: keep what is there.
            var available = Math.Min(declared, bytes.Length - start);
            if (id.SequenceEqual("fmt "u8))
            {
                format = bytes.Slice(start, (int)available);
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataLength = available;
            }

            // Chunks are padded to an even length.
            offset = (int)Math.Min(bytes.Length, start + declared + (declared & 1));
        }

        if (format.Length < FmtMinimumLength)
        {
            problem = "the WAV format chunk (fmt) is missing or too short";
            return false;
        }

        if (dataLength < 0)
        {
            problem = "the WAV data chunk is missing";
            return false;
        }

        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var frequency = BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
        if (encoding is not (PcmFormat or FloatFormat or ExtensibleFormat))
        {
            problem = $"WAV encoding {encoding} is not supported (PCM or float only)";
            return false;
        }

        // blockAlign is the divisor below, so zero must be refused here.
        if (channels == 0 || frequency is 0 or > int.MaxValue || blockAlign == 0)
        {
            problem = "the WAV format chunk has no channels, rate or block size";
            return false;
        }

        // The length is counted in blocks of one sample per channel: 176400 data bytes at 4 bytes
        // a block give 44100. An incomplete last block is dropped.
        header = new AudioHeader(AudioFormat.Wav, (int)frequency, channels, dataLength / blockAlign);
        problem = string.Empty;
        return true;
    }
}
