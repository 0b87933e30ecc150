namespace Engine.MonoGame;

/// <summary>
/// Plans where pictures sit on shared pages: tallest first onto shelves, each with room for its border pixels
/// repeated <see cref="Padding"/> times outward, so bilinear sampling at its edges reads what a clamped texture of
/// its own would. Pages are power-of-two sized, no larger than what they hold needs; the page width that needs the
/// fewest pages (every page ends a run of draws), then wastes the least, is chosen.
/// </summary>
internal static class AtlasPacker
{
    public const int MaxPageSide = 1024;
    public const int Padding = 2;

    private static readonly int[] PageWidths = [256, 512, MaxPageSide];

    /// <summary>A picture to place, by its size, under the key its placement is found by.</summary>
    public readonly record struct Picture<TKey>(TKey Key, int Width, int Height);

    /// <summary>The pages' sizes and where each picture sits on them.</summary>
    public sealed record Layout<TKey>(IReadOnlyList<(int Width, int Height)> Pages, IReadOnlyDictionary<TKey, TexturePlacement> Placements)
        where TKey : notnull
    {
        public long Area => Pages.Sum(page => (long)page.Width * page.Height);
    }

    /// <summary>Places every picture that fits a page with its padding; the others are left out. Keys order equal heights.</summary>
    public static Layout<TKey> Pack<TKey>(IEnumerable<Picture<TKey>> pictures, IComparer<TKey> order)
        where TKey : notnull
    {
        var ordered = pictures
            .Where(picture => picture.Width > 0 && picture.Height > 0 && Cell(picture.Width) <= MaxPageSide && Cell(picture.Height) <= MaxPageSide)
            .OrderByDescending(picture => picture.Height)
            .ThenBy(picture => picture.Key, order)
            .ToList();
        Layout<TKey>? best = null;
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

        return best ?? new Layout<TKey>([], new Dictionary<TKey, TexturePlacement>());
    }

    private static int Cell(int side) => side + (2 * Padding);

    private static Layout<TKey> PackOnto<TKey>(List<Picture<TKey>> ordered, int pageWidth)
        where TKey : notnull
    {
        var spots = new List<(Picture<TKey> Picture, int Page, int X, int Y)>();
        var used = new List<(int Width, int Height)>();
        int x = 0, y = 0, shelf = 0;
        foreach (var picture in ordered)
        {
            if (x + Cell(picture.Width) > pageWidth)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            if (used.Count == 0 || y + Cell(picture.Height) > MaxPageSide)
            {
                used.Add((0, 0));
                (x, y, shelf) = (0, 0, 0);
            }

            spots.Add((picture, used.Count - 1, x + Padding, y + Padding));
            x += Cell(picture.Width);
            shelf = Math.Max(shelf, Cell(picture.Height));
            used[^1] = (Math.Max(used[^1].Width, x), Math.Max(used[^1].Height, y + shelf));
        }

        var pages = used.Select(page => (PowerOfTwo(page.Width), PowerOfTwo(page.Height))).ToList();
        var placements = new Dictionary<TKey, TexturePlacement>();
        foreach (var (picture, page, left, top) in spots)
        {
            placements[picture.Key] = new TexturePlacement(page, left, top, picture.Width, picture.Height, pages[page].Item1, pages[page].Item2);
        }

        return new Layout<TKey>(pages, placements);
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
