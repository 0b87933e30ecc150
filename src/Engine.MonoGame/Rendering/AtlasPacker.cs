namespace Engine.MonoGame;

/// <summary>
/// Packs pictures (premultiplied RGBA bytes) onto square pages, tallest first onto shelves, each with its border
/// pixels repeated <see cref="Padding"/> times outward, so bilinear sampling at its edges reads what a clamped
/// texture of its own would.
/// </summary>
internal static class AtlasPacker
{
    public const int PageSide = 1024;
    public const int Padding = 2;

    /// <summary>A picture to pack, under the key its placement is found by.</summary>
    public readonly record struct Picture<TKey>(TKey Key, string Name, int Width, int Height, byte[] Rgba);

    /// <summary>The packed pages' pixels and where each picture sits on them.</summary>
    public sealed record Layout<TKey>(IReadOnlyList<byte[]> Pages, IReadOnlyDictionary<TKey, TexturePlacement> Placements)
        where TKey : notnull;

    /// <summary>Packs every picture that fits a page (with its padding); the others are left out.</summary>
    public static Layout<TKey> Pack<TKey>(IEnumerable<Picture<TKey>> pictures)
        where TKey : notnull
    {
        var pages = new List<byte[]>();
        var placements = new Dictionary<TKey, TexturePlacement>();
        var ordered = pictures
            .Where(picture => picture.Width > 0 && picture.Height > 0 && picture.Width + (2 * Padding) <= PageSide && picture.Height + (2 * Padding) <= PageSide)
            .OrderByDescending(picture => picture.Height)
            .ThenBy(picture => picture.Name, StringComparer.Ordinal);
        int x = 0, y = 0, shelf = 0;
        foreach (var picture in ordered)
        {
            int cellWidth = picture.Width + (2 * Padding), cellHeight = picture.Height + (2 * Padding);
            if (x + cellWidth > PageSide)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            if (pages.Count == 0 || y + cellHeight > PageSide)
            {
                pages.Add(new byte[PageSide * PageSide * 4]);
                (x, y, shelf) = (0, 0, 0);
            }

            Blit(picture.Rgba, picture.Width, picture.Height, pages[^1], x + Padding, y + Padding);
            placements[picture.Key] = new TexturePlacement(
                pages.Count - 1,
                (float)(x + Padding) / PageSide,
                (float)(y + Padding) / PageSide,
                (float)picture.Width / PageSide,
                (float)picture.Height / PageSide,
                PictureDecoder.IsOpaque(picture.Rgba));
            x += cellWidth;
            shelf = Math.Max(shelf, cellHeight);
        }

        return new Layout<TKey>(pages, placements);
    }

    // Copies the picture in and repeats its outermost rows and columns into the padding around it.
    private static void Blit(byte[] source, int width, int height, byte[] page, int left, int top)
    {
        for (int row = -Padding; row < height + Padding; row++)
        {
            var line = source.AsSpan(Math.Clamp(row, 0, height - 1) * width * 4, width * 4);
            int target = (((top + row) * PageSide) + left) * 4;
            line.CopyTo(page.AsSpan(target));
            for (int pad = 1; pad <= Padding; pad++)
            {
                line[..4].CopyTo(page.AsSpan(target - (pad * 4)));
                line[^4..].CopyTo(page.AsSpan(target + ((width - 1 + pad) * 4)));
            }
        }
    }
}
