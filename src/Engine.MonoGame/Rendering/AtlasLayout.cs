namespace Engine.MonoGame;

/// <summary>Atlas pages, by their shelves, and where each picture sits on them; more pictures go into the room left.</summary>
internal sealed class AtlasLayout(IReadOnlyList<AtlasShelves> pages)
{
    private readonly Dictionary<string, TexturePlacement> placements = new(StringComparer.Ordinal);

    /// <summary>The pages, in the order placements name them.</summary>
    public IReadOnlyList<AtlasShelves> Pages => pages;

    public IReadOnlyDictionary<string, TexturePlacement> Placements => placements;

    /// <summary>Texels of all pages.</summary>
    public long Area
    {
        get
        {
            long area = 0;
            foreach (var page in pages)
            {
                area += (long)page.Width * page.Height;
            }

            return area;
        }
    }

    /// <summary>Places a picture in the room left on its pages (without growing them); false when none has room.</summary>
    public bool TryAdd(AtlasPacker.Picture picture)
    {
        for (int page = 0; page < pages.Count; page++)
        {
            if (TryAdd(picture, page))
            {
                return true;
            }
        }

        return false;
    }

    internal bool TryAdd(AtlasPacker.Picture picture, int page)
    {
        if (!pages[page].TryPlace(AtlasPacker.Cell(picture.Width), AtlasPacker.Cell(picture.Height), out var corner))
        {
            return false;
        }

        placements[picture.Key] = new TexturePlacement(
            page, corner.X + AtlasPacker.Padding, corner.Y + AtlasPacker.Padding, picture.Width, picture.Height, pages[page].Width, pages[page].Height);
        return true;
    }
}
