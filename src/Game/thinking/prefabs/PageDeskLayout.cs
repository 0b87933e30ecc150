using Engine;
using Engine.UI;

/// <summary>
/// Lays the pages' homes out on the thinking panel's desk: one row for up to two pages, two rows for more,
/// each home as large as its share of the desk allows (never larger than <see cref="maximumHomeSize"/>),
/// the whole block centred. Two rows keep three or four pages large enough to read.
/// </summary>
public sealed class PageDeskLayout : LayoutGroup
{
    public Vector2 maximumHomeSize = ThinkingScreenBuilder.HomeSize;
    public float spacing = ThinkingStyle.SelectorSpacing;

    private const int PagesPerSingleRow = 2;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        SetLayoutInputForAxis(0, 0, -1, Axis.Horizontal);
    }

    public override void CalculateLayoutInputVertical() => SetLayoutInputForAxis(0, 0, -1, Axis.Vertical);

    public override void SetLayoutHorizontal() => Place(Axis.Horizontal);

    public override void SetLayoutVertical() => Place(Axis.Vertical);

    private void Place(Axis axis)
    {
        int count = RectChildren.Count;
        if (count == 0)
        {
            return;
        }

        int rows = count > PagesPerSingleRow ? 2 : 1;
        int columns = (count + rows - 1) / rows;
        var cell = CellSize(columns, rows);
        for (int i = 0; i < count; i++)
        {
            // A shorter last row is centred under the one above it.
            int row = i / columns;
            int inRow = row < rows - 1 ? columns : count - (columns * row);
            int column = i % columns;
            float position = axis == Axis.Horizontal
                ? GetStartOffset(axis, Extent(inRow, cell.X)) + (column * (cell.X + spacing))
                : GetStartOffset(axis, Extent(rows, cell.Y)) + (row * (cell.Y + spacing));
            SetChildAlongAxis(RectChildren[i], axis, position, cell.Get(axis));
        }
    }

    private Vector2 CellSize(int columns, int rows)
    {
        var available = RectTransform.Size;
        float width = (available.X - Padding.Horizontal - ((columns - 1) * spacing)) / columns;
        float height = (available.Y - Padding.Vertical - ((rows - 1) * spacing)) / rows;
        return new Vector2(Math.Clamp(width, 0, maximumHomeSize.X), Math.Clamp(height, 0, maximumHomeSize.Y));
    }

    private float Extent(int cells, float size) => (cells * size) + ((cells - 1) * spacing);
}
