namespace Engine.MonoGame;

/// <summary>
/// The shelves of one atlas page: rows as tall as the first cell put on them, filled left to right. A cell goes onto
/// the first shelf tall enough with room left, else onto a new shelf below the others.
/// </summary>
internal sealed class AtlasShelves(int width, int height)
{
    // Each shelf's top, height and how far it is filled.
    private readonly List<int> tops = new();
    private readonly List<int> heights = new();
    private readonly List<int> filled = new();
    private int bottom;

    /// <summary>The width cells may fill.</summary>
    public int Width => width;

    /// <summary>The height cells may fill.</summary>
    public int Height => height;

    /// <summary>How far right and down the cells reach.</summary>
    public (int Width, int Height) Used { get; private set; }

    /// <summary>Finds a place for a cell: its top-left corner, or false when the page has no room for it.</summary>
    public bool TryPlace(int cellWidth, int cellHeight, out (int X, int Y) corner)
    {
        for (int i = 0; i < tops.Count; i++)
        {
            if (cellHeight <= heights[i] && filled[i] + cellWidth <= width)
            {
                filled[i] += cellWidth;
                return Placed((filled[i] - cellWidth, tops[i]), cellWidth, cellHeight, out corner);
            }
        }

        if (cellWidth > width || bottom + cellHeight > height)
        {
            corner = default;
            return false;
        }

        tops.Add(bottom);
        heights.Add(cellHeight);
        filled.Add(cellWidth);
        bottom += cellHeight;
        return Placed((0, bottom - cellHeight), cellWidth, cellHeight, out corner);
    }

    private bool Placed((int X, int Y) at, int cellWidth, int cellHeight, out (int X, int Y) corner)
    {
        corner = at;
        Used = (Math.Max(Used.Width, at.X + cellWidth), Math.Max(Used.Height, at.Y + cellHeight));
        return true;
    }
}
