namespace Engine.MonoGame;

/// <summary>
/// Plans where pictures sit on shared pages: tallest first onto shelves (<see cref="AtlasShelves"/>), each with room
/// for its border pixels repeated <see cref="Padding"/> times outward, so bilinear sampling at its edges reads what a
/// clamped texture of its own would. Pages are power-of-two sized, no larger than what they hold needs; the page
/// width that needs the fewest pages (every page ends a run of draws), then wastes the least, is chosen.
/// </summary>
internal static class AtlasPacker
{
    public const int MaxPageSide = 1024;
    public const int Padding = 2;

    private static readonly int[] PageWidths = [256, 512, MaxPageSide];

    /// <summary>A picture to place, by its size, under the key its placement is found by.</summary>
    public readonly record struct Picture<TKey>(TKey Key, int Width, int Height);

    /// <summary>Places every picture that fits a page with its padding; the others are left out. Keys order equal heights.</summary>
    public static AtlasLayout<TKey> Pack<TKey>(IEnumerable<Picture<TKey>> pictures, IComparer<TKey> order)
        where TKey : notnull
    {
        var ordered = pictures
            .Where(picture => picture.Width > 0 && picture.Height > 0 && Cell(picture.Width) <= MaxPageSide && Cell(picture.Height) <= MaxPageSide)
            .OrderByDescending(picture => picture.Height)
            .ThenBy(picture => picture.Key, order)
            .ToList();
        AtlasLayout<TKey>? best = null;
        foreach (int width in PageWidths)
        {
            if (ordered.All(picture => Cell(picture.Width) <= width))
            {
                var layout = PackOnto(ordered, width);
                if (best is null || layout.Pages.Count < best.Pages.Count || (layout.Pages.Count == best.Pages.Count && layout.Area < best.Area))
                {
                    best = layout;
                }
            }
        }

        return best ?? new AtlasLayout<TKey>([]);
    }

    /// <summary>A picture's side with its padding on both ends.</summary>
    public static int Cell(int side) => side + (2 * Padding);

    private static AtlasLayout<TKey> PackOnto<TKey>(List<Picture<TKey>> ordered, int pageWidth)
        where TKey : notnull
    {
        var spots = new List<(Picture<TKey> Picture, int Page)>();
        var planned = new List<AtlasShelves>();
        foreach (var picture in ordered)
        {
            if (planned.Count == 0 || !planned[^1].TryPlace(Cell(picture.Width), Cell(picture.Height), out _))
            {
                planned.Add(new AtlasShelves(pageWidth, MaxPageSide));
                planned[^1].TryPlace(Cell(picture.Width), Cell(picture.Height), out _);
            }

            spots.Add((picture, planned.Count - 1));
        }

        // Each page shrinks to what it holds, and its pictures are laid onto it again in the same order: they land
        // where they did, and the page's shelves stand ready for pictures added later.
        var layout = new AtlasLayout<TKey>(planned.Select(page => new AtlasShelves(PowerOfTwo(page.Used.Width), PowerOfTwo(page.Used.Height))).ToList());
        foreach (var (picture, page) in spots)
        {
            layout.TryAdd(picture, page);
        }

        return layout;
    }

    private static int PowerOfTwo(int side) => (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)side);

    /// <summary>
    /// The picture's pixels (RGBA bytes) with its outermost rows and columns repeated <see cref="Padding"/> times
    /// outward: what is written to the page at its placement less the padding.
    /// </summary>
    public static byte[] Padded(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int paddedWidth = Cell(width);
        var padded = new byte[paddedWidth * Cell(height) * 4];
        for (int row = -Padding; row < height + Padding; row++)
        {
            var line = rgba.Slice(Math.Clamp(row, 0, height - 1) * width * 4, width * 4);
            var target = padded.AsSpan((row + Padding) * paddedWidth * 4, paddedWidth * 4);
            line.CopyTo(target[(Padding * 4)..]);
            for (int pad = 0; pad < Padding; pad++)
            {
                line[..4].CopyTo(target[(pad * 4)..]);
                line[^4..].CopyTo(target[((Padding + width + pad) * 4)..]);
            }
        }

        return padded;
    }
}
