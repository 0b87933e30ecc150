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
    public sealed record Picture(string Key, int Width, int Height);

    /// <summary>Places every picture that fits a page with its padding; the others are left out.</summary>
    public static AtlasLayout Pack(IEnumerable<Picture> pictures)
    {
        var ordered = new List<Picture>();
        int widest = 0;
        foreach (var picture in pictures)
        {
            if (picture.Width > 0 && picture.Height > 0 && Cell(picture.Width) <= MaxPageSide && Cell(picture.Height) <= MaxPageSide)
            {
                ordered.Add(picture);
                widest = Math.Max(widest, Cell(picture.Width));
            }
        }

        ordered.Sort(static (a, b) => a.Height != b.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Key, b.Key));
        AtlasLayout? best = null;
        foreach (int width in PageWidths)
        {
            if (widest <= width)
            {
                var layout = PackOnto(ordered, width);
                if (best is null || layout.Pages.Count < best.Pages.Count || (layout.Pages.Count == best.Pages.Count && layout.Area < best.Area))
                {
                    best = layout;
                }
            }
        }

        return best ?? new AtlasLayout([]);
    }

    /// <summary>A picture's side with its padding on both ends.</summary>
    public static int Cell(int side) => side + (2 * Padding);

    private static AtlasLayout PackOnto(List<Picture> ordered, int pageWidth)
    {
        var pageOf = new int[ordered.Count];
        var planned = new List<AtlasShelves>();
        for (int i = 0; i < ordered.Count; i++)
        {
            var picture = ordered[i];
            if (planned.Count == 0 || !planned[^1].TryPlace(Cell(picture.Width), Cell(picture.Height), out _))
            {
                planned.Add(new AtlasShelves(pageWidth, MaxPageSide));
                planned[^1].TryPlace(Cell(picture.Width), Cell(picture.Height), out _);
            }

            pageOf[i] = planned.Count - 1;
        }

        // Each page shrinks to what it holds, and its pictures are laid onto it again in the same order: they land
        // where they did, and the page's shelves stand ready for pictures added later.
        var pages = new List<AtlasShelves>(planned.Count);
        foreach (var page in planned)
        {
            pages.Add(new AtlasShelves(PowerOfTwo(page.Used.Width), PowerOfTwo(page.Used.Height)));
        }

        var layout = new AtlasLayout(pages);
        for (int i = 0; i < ordered.Count; i++)
        {
            layout.TryAdd(ordered[i], pageOf[i]);
        }

        return layout;
    }

    private static int PowerOfTwo(int side) => (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)side);

    /// <summary>
    /// Writes the picture's pixels (RGBA bytes) into <paramref name="padded"/> with its outermost rows and columns
    /// repeated <see cref="Padding"/> times outward: what goes to the page at its placement less the padding. The
    /// buffer must hold at least the padded cell; it is passed in so one buffer serves every picture.
    /// </summary>
    public static void Pad(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> padded)
    {
        int paddedWidth = Cell(width);
        for (int row = -Padding; row < height + Padding; row++)
        {
            var line = rgba.Slice(Math.Clamp(row, 0, height - 1) * width * 4, width * 4);
            var target = padded.Slice((row + Padding) * paddedWidth * 4, paddedWidth * 4);
            line.CopyTo(target[(Padding * 4)..]);
            for (int pad = 0; pad < Padding; pad++)
            {
                line[..4].CopyTo(target[(pad * 4)..]);
                line[^4..].CopyTo(target[((Padding + width + pad) * 4)..]);
            }
        }
    }
}
