using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests;

/// <summary>Builds the smallest PNG, WAV and Ogg Vorbis files whose headers the engine reads.</summary>
internal static class MediaFiles
{
    /// <summary>A PNG signature and IHDR chunk; the pixel data does not matter to the header reader.</summary>
    public static byte[] Png(uint width, uint height)
    {
        var bytes = new List<byte> { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
        bytes.AddRange(BigEndian(13));
        bytes.AddRange("IHDR"u8.ToArray());
        bytes.AddRange(BigEndian(width));
        bytes.AddRange(BigEndian(height));
        bytes.AddRange([8, 6, 0, 0, 0]);
        bytes.AddRange(BigEndian(0));
        return bytes.ToArray();
    }

    /// <summary>A RIFF WAVE file: the fmt chunk, any extra chunks before the data, then silent sample frames.</summary>
    public static byte[] Wav(ushort encoding, ushort channels, uint frequency, ushort bitsPerSample, int frames, params (string Id, byte[] Body)[] extraChunks)
    {
        var blockAlign = (ushort)(channels * bitsPerSample / 8);
        var format = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(format, encoding);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(2), channels);
        BinaryPrimitives.WriteUInt32LittleEndian(format.AsSpan(4), frequency);
        BinaryPrimitives.WriteUInt32LittleEndian(format.AsSpan(8), frequency * blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(12), blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(14), bitsPerSample);

        var body = new List<byte>("WAVE"u8.ToArray());
        foreach (var (id, chunk) in new[] { ("fmt ", format) }.Concat(extraChunks).Append(("data", new byte[frames * blockAlign])))
        {
            body.AddRange(Encoding.ASCII.GetBytes(id));
            body.AddRange(LittleEndian((uint)chunk.Length));
            body.AddRange(chunk);
            if (chunk.Length % 2 == 1)
            {
                body.Add(0);
            }
        }

        return [.. "RIFF"u8.ToArray(), .. LittleEndian((uint)body.Count), .. body];
    }

    /// <summary>The 30-byte Vorbis identification header packet.</summary>
    public static byte[] VorbisIdentification(byte channels, uint frequency)
    {
        var packet = new byte[30];
        packet[0] = 1;
        "vorbis"u8.CopyTo(packet.AsSpan(1));
        packet[11] = channels;
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(12), frequency);
        packet[28] = 0xB8;
        packet[29] = 1;
        return packet;
    }

    /// <summary>One Ogg page holding the body as one packet (or part of one when <paramref name="granule"/> is -1).</summary>
    public static byte[] OggPage(long granule, uint serial, uint sequence, byte[] body)
    {
        var segments = new List<byte>();
        var remaining = body.Length;
        do
        {
            segments.Add((byte)Math.Min(255, remaining));
            remaining -= 255;
        }
        while (remaining >= 0);

        var header = new byte[27];
        "OggS"u8.CopyTo(header);
        header[5] = sequence == 0 ? (byte)2 : (byte)0;
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(14), serial);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(18), sequence);
        header[26] = (byte)segments.Count;
        return [.. header, .. segments, .. body];
    }

    /// <summary>A Vorbis stream: identification page, a header page, then audio pages ending at the granules given.</summary>
    public static byte[] Ogg(byte channels, uint frequency, params long[] audioGranules)
    {
        const uint serial = 0x5A17;
        var pages = new List<byte>();
        pages.AddRange(OggPage(0, serial, 0, VorbisIdentification(channels, frequency)));
        pages.AddRange(OggPage(0, serial, 1, [3, .. "vorbis"u8.ToArray(), 0, 0, 0, 0]));
        for (var index = 0; index < audioGranules.Length; index++)
        {
            pages.AddRange(OggPage(audioGranules[index], serial, (uint)(index + 2), new byte[300]));
        }

        return pages.ToArray();
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    private static byte[] LittleEndian(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        return bytes;
    }
}
