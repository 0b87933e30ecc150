namespace Engine.MonoGame;

/// <summary>Atlas pages, by their shelves, and where each picture sits on them; more pictures go into the room left.</summary>
internal sealed class AtlasLayout<TKey>(IReadOnlyList<AtlasShelves> shelves)
    where TKey : notnull
{
    private readonly Dictionary<TKey, TexturePlacement> placements = new();

    /// <summary>The pages' sizes, in the order placements name them.</summary>
    public IReadOnlyList<(int Width, int Height)> Pages { get; } = shelves.Select(page => (page.Width, page.Height)).ToList();

    public IReadOnlyDictionary<TKey, TexturePlacement> Placements => placements;

    /// <summary>Texels of all pages.</summary>
    public long Area => Pages.Sum(page => (long)page.Width * page.Height);

    /// <summary>Places a picture in the room left on its pages (without growing them); false when none has room.</summary>
    public bool TryAdd(AtlasPacker.Picture<TKey> picture)
    {
        for (int page = 0; page < shelves.Count; page++)
        {
            if (TryAdd(picture, page))
            {
                return true;
            }
        }

        return false;
    }

    internal bool TryAdd(AtlasPacker.Picture<TKey> picture, int page)
    {
        if (!shelves[page].TryPlace(AtlasPacker.Cell(picture.Width), AtlasPacker.Cell(picture.Height), out var corner))
        {
            return false;
        }

        placements[picture.Key] = new TexturePlacement(
            page, corner.X + AtlasPacker.Padding, corner.Y + AtlasPacker.Padding, picture.Width, picture.Height, shelves[page].Width, shelves[page].Height);
        return true;
    }
}
