/*
 * Decodes a PNG into plain RGB bytes so that the average colour under a dialog text can be
 * measured. Read tests the header, joins the compressed chunks, inflates them and passes the
 * result to Unfilter, which rebuilds each row from its neighbours. An instance comes only from
 * Read, so its size and its pixel array agree. A null from Read tells ScreenCheck to leave out the
 * contrast check for that picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;

/// <summary>
/// The pixels of a PNG as the checker needs them (the mean colour of an area): 8-bit grey, grey with alpha, RGB
/// or RGBA, not interlaced, which is what the art build writes. Other PNGs read as null and go unchecked.
/// </summary>
internal sealed class PngPixels
{
    /// <summary>
    /// Three bytes per pixel, rows from the top with no padding: pixel (x, y) starts at ((y *
    /// Width) + x) * 3.
    /// </summary>
    private readonly byte[] rgb;

    private PngPixels(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngPixels? Read(byte[] file)
    {
        ArgumentNullException.ThrowIfNull(file);
        // 33 bytes are the 8-byte signature plus a whole IHDR chunk (4 length, 4 type, 13 data, 4
        // checksum), so the fixed offsets read below are in range.
        if (file.Length < 33 || BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8)) != 13)
        {
            return null;
        }

        int width = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)), height = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20));
        byte depth = file[24], colourType = file[25], interlace = file[28];
        var channels = colourType switch { 0 => 1, 4 => 2, 2 => 3, 6 => 4, _ => 0 };
        // The product is taken as long so that it cannot overflow. The limit also keeps the int
        // sizes below in range: at worst, one RGBA pixel per row, raw takes (4 + 1) * 64,000,000 =
        // 320,000,000 bytes.
        if (depth != 8 || channels == 0 || interlace != 0 || width <= 0 || height <= 0 || (long)width * height > 64_000_000)
        {
            return null;
        }

        using var compressed = new MemoryStream();
        for (var at = 8; at + 12 <= file.Length;)
        {
            // A length above int.MaxValue turns negative in the cast and is refused by the next
            // test.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            if (length < 0 || at + 12 + length > file.Length)
            {
                return null;
            }

            if (file.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8))
            {
                // The IDAT chunks together hold one zlib stream, which may be split anywhere, so
                // they are joined in file order before inflating.
                compressed.Write(file, at + 8, length);
            }

            at += 12 + length;
        }

        compressed.Position = 0;
        var stride = width * channels;
        // Each row has one filter byte before its pixels: a 2 x 2 RGB picture needs (6 + 1) * 2 =
        // 14 bytes. Fewer inflated bytes make ReadExactly throw, and Read returns null.
        var raw = new byte[(stride + 1) * height];
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            inflater.ReadExactly(raw);
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            return null;
        }

        return new PngPixels(width, height, Unfilter(raw, width, height, channels));
    }

    /// <summary>The mean colour (0..255 per channel) of the area, clipped to the picture.</summary>
    public (double R, double G, double B) Mean(PixelArea area)
    {
        // An area with x = -10 and width 30 is averaged over columns 0 to 19. One wholly outside
        // the picture leaves the loops empty and gives black instead of a division by zero.
        int left = Math.Max(0, area.x), top = Math.Max(0, area.y);
        int right = Math.Min(Width, area.x + area.width), bottom = Math.Min(Height, area.y + area.height);
        double r = 0, g = 0, b = 0;
        long count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var at = ((y * Width) + x) * 3;
                r += rgb[at];
                g += rgb[at + 1];
                b += rgb[at + 2];
                count++;
            }
        }

        return count == 0 ? (0, 0, 0) : (r / count, g / count, b / count);
    }

    // Undoes the per-row filters and keeps the colour only (alpha is ignored: close-ups are opaque).
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros because the row above the first one counts as zero. After each row the
        // two arrays swap roles, and the old one is wholly overwritten by the next copy.
        var previous = new byte[stride];
        var row = new byte[stride];
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, (y * (stride + 1)) + 1, row, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // left is the same channel of the pixel before, already decoded in this row, so
                // the bytes must be handled from left to right.
                int left = i >= channels ? row[i - channels] : 0, up = previous[i], upLeft = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, as PNG filters require: 200 + 100 = 300
                // becomes 44.
                row[i] = (byte)(row[i] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                });
            }

            for (var x = 0; x < width; x++)
            {
                var target = ((y * width) + x) * 3;
                var source = x * channels;
                rgb[target] = row[source];
                // Grey pictures have one colour byte per pixel, which is repeated for green and
                // blue.
                rgb[target + 1] = row[channels >= 3 ? source + 1 : source];
                rgb[target + 2] = row[channels >= 3 ? source + 2 : source];
            }

            (previous, row) = (row, previous);
        }

        return rgb;
    }

    private static int Paeth(int left, int up, int upLeft)
    {
        // For left 10, up 20 and upLeft 12 the estimate is 18, the distances are 8, 2 and 6, and
        // up is chosen. Ties go to left, then up; another order would decode wrong colours.
        int estimate = left + up - upLeft, toLeft = Math.Abs(estimate - left), toUp = Math.Abs(estimate - up), toUpLeft = Math.Abs(estimate - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}
