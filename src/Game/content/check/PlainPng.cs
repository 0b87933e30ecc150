/*
 * Encodes a one-colour picture entirely in memory. Encode fills a single scanline, compresses it
 * once for each row of the picture, and has Chunk write the header, the pixel data and the empty
 * end marker in the order PNG demands. Chunk uses Crc for the checksum that closes each chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

/// <summary>Writes a PNG of one colour: the stand-in render of a skeleton case's one-rectangle SVG sources.</summary>
internal static class PlainPng
{
    public static byte[] Encode(int width, int height, (byte R, byte G, byte B) colour)
    {
        // Byte 0 is the row's filter type and stays 0, meaning unfiltered. A width of 2 gives 1 +
        // 6 = 7 bytes.
        var row = new byte[1 + (width * 3)];
        for (var x = 0; x < width; x++)
        {
            (row[1 + (x * 3)], row[2 + (x * 3)], row[3 + (x * 3)]) = colour;
        }

        using var pixels = new MemoryStream();
        // Disposing this stream writes out the last compressed data and its checksum, so the block
        // must end before pixels.ToArray() is called.
        using (var deflater = new ZLibStream(pixels, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                deflater.Write(row);
            }
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 2); // 8-bit RGB, no interlace
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", pixels.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers type and data but not the length. Its register starts as all ones,
        // runs on through both arrays and is inverted at the end.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(Crc(uint.MaxValue, typeBytes), data) ^ uint.MaxValue);
        file.Write(number);
    }

    // The chunk checksum of the PNG format (CRC-32, reflected polynomial 0xEDB88320).
    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return crc;
    }
}
