using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Reads an Ogg Vorbis file's pages: rate and channels from the identification header of the first
/// page, the length from the granule position of the stream's last page.
/// </summary>
internal static class OggVorbisHeader
{
    // "OggS", version, type, granule (8), serial (4), sequence (4), checksum (4), segment count.
    private const int PageHeaderLength = 27;
    private const int GranuleOffset = 6;
    private const int SerialOffset = 14;
    private const int SegmentCountOffset = 26;

    // Packet type 1, "vorbis", version (4), channels (1), rate (4), three bit rates (12), block sizes, framing.
    private const int IdentificationLength = 30;

    public static bool TryRead(ReadOnlySpan<byte> bytes, out AudioHeader header, out string problem)
    {
        header = default;
        if (!TryReadPage(bytes, 0, out var firstPage))
        {
            problem = "the first Ogg page is missing or truncated";
            return false;
        }

        var identification = bytes.Slice(firstPage.BodyOffset, firstPage.BodyLength);
        if (identification.Length < IdentificationLength || identification[0] != 1 || !identification[1..7].SequenceEqual("vorbis"u8))
        {
            problem = "the Ogg stream is not Vorbis";
            return false;
        }

        int channels = identification[11];
        var frequency = BinaryPrimitives.ReadUInt32LittleEndian(identification[12..]);
        if (channels == 0 || frequency is 0 or > int.MaxValue)
        {
            problem = "the Vorbis identification header has no channels or rate";
            return false;
        }

        long samples = 0;
        var offset = 0;
        while (TryReadPage(bytes, offset, out var page))
        {
            // -1 marks a page on which no packet ends.
            if (page.Serial == firstPage.Serial && page.Granule >= 0)
            {
                samples = page.Granule;
            }

            offset = page.BodyOffset + page.BodyLength;
        }

        header = new AudioHeader(AudioFormat.Ogg, (int)frequency, channels, samples);
        problem = string.Empty;
        return true;
    }

    private static bool TryReadPage(ReadOnlySpan<byte> bytes, int offset, out OggPage page)
    {
        page = default;
        if (offset + PageHeaderLength > bytes.Length || !bytes[offset..].StartsWith("OggS"u8))
        {
            return false;
        }

        int segmentCount = bytes[offset + SegmentCountOffset];
        var bodyOffset = offset + PageHeaderLength + segmentCount;
        if (bodyOffset > bytes.Length)
        {
            return false;
        }

        var bodyLength = 0;
        foreach (var segment in bytes.Slice(offset + PageHeaderLength, segmentCount))
        {
            bodyLength += segment;
        }

        if (bodyOffset + bodyLength > bytes.Length)
        {
            return false;
        }

        page = new OggPage(
            BinaryPrimitives.ReadInt64LittleEndian(bytes[(offset + GranuleOffset)..]),
            BinaryPrimitives.ReadUInt32LittleEndian(bytes[(offset + SerialOffset)..]),
            bodyOffset,
            bodyLength);
        return true;
    }
}
