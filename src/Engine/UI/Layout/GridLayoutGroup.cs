/*
 * Works out how much room a grid of equal cells needs, then sizes and places the children. The
 * horizontal input pass collects the children into RectChildren, which the three later passes
 * read, so it has to run first. In a flexible grid the vertical input pass counts rows from the
 * group's current width, so it has to follow the width pass. SetLayoutHorizontal just gives the
 * children their cell size; SetLayoutVertical places them on both axes, because a child's column
 * and row can depend on the final width and height alike.
 */
namespace Engine.UI;

/// <summary>
/// Lays the children out in cells of <see cref="CellSize"/>, filling rows (or columns, by
/// <see cref="StartAxis"/>) from <see cref="StartCorner"/>. The number of columns or rows is fixed by the
/// constraint or follows from the group's size.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridCorner startCorner = GridCorner.UpperLeft;
    private Axis startAxis = Axis.Horizontal;
    private GridConstraint constraint = GridConstraint.Flexible;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => SetLayoutProperty(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => SetLayoutProperty(ref spacing, value);
    }

    public GridCorner StartCorner
    {
        get => startCorner;
        set => SetLayoutProperty(ref startCorner, value);
    }

    /// <summary>Horizontal fills a row before the next one; vertical fills a column first.</summary>
    public Axis StartAxis
    {
        get => startAxis;
        set => SetLayoutProperty(ref startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => SetLayoutProperty(ref constraint, value);
    }

    /// <summary>Columns (or rows) under a fixed constraint; at least 1.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        // The lower bound of 1 matters because this count serves as a divisor and as the number of
        // cells per line when children are placed.
        set => SetLayoutProperty(ref constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns;
        int preferredColumns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDivide(count, constraintCount);
                break;
            default:
                minColumns = 1;
                // Aims at a roughly square grid: 10 children prefer 4 columns, as the square root
                // of about 3.16 is rounded up.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }

        // The flexible size of -1 means "no opinion", so the grid makes no claim on surplus width.
        SetLayoutInputForAxis(Extent(Axis.Horizontal, minColumns), Extent(Axis.Horizontal, preferredColumns), -1, Axis.Horizontal);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        // Once the number of columns is known the rows follow from it, so the minimum and
        // preferred heights are the same. Seven children in three fitting columns need three rows.
        int rows = constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDivide(count, constraintCount),
            GridConstraint.FixedRowCount => constraintCount,
            _ => CeilDivide(count, FittingCells(Axis.Horizontal)),
        };
        float space = Extent(Axis.Vertical, rows);
        SetLayoutInputForAxis(space, space, -1, Axis.Vertical);
    }

    public override void SetLayoutHorizontal()
    {
        var topLeft = new Vector2(0, 1);
        foreach (var child in RectChildren)
        {
            // Width and height are both set here, although this is the width pass; the positions
            // wait for SetLayoutVertical.
            child.SetShape(topLeft, topLeft, child.Pivot, cellSize);
        }
    }

    public override void SetLayoutVertical()
    {
        int count = RectChildren.Count;
        int columns = 1;
        int rows = 1;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                rows = Math.Max(1, CeilDivide(count, columns));
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                columns = Math.Max(1, CeilDivide(count, rows));
                break;
            default:
                columns = FittingCells(Axis.Horizontal);
                rows = FittingCells(Axis.Vertical);
                break;
        }

        int cellsPerMainAxis = startAxis == Axis.Horizontal ? columns : rows;
        // The block that gets aligned counts just the columns and rows in use, not all that would
        // fit. Four children under three fixed columns, filled vertically, give two rows and
        // therefore two used columns. The inner Math.Max keeps the upper bound of the clamp at 1
        // or more when there are no children.
        int usedColumns = startAxis == Axis.Horizontal
            ? Math.Clamp(columns, 1, Math.Max(1, count))
            : Math.Clamp(columns, 1, Math.Max(1, CeilDivide(count, cellsPerMainAxis)));
        int usedRows = startAxis == Axis.Horizontal
            ? Math.Clamp(rows, 1, Math.Max(1, CeilDivide(count, cellsPerMainAxis)))
            : Math.Clamp(rows, 1, Math.Max(1, count));
        // A line of n cells has n - 1 gaps. Padding is left out of the size passed on, because
        // GetStartOffset adds it.
        float startX = GetStartOffset(Axis.Horizontal, (usedColumns * cellSize.X) + ((usedColumns - 1) * spacing.X));
        float startY = GetStartOffset(Axis.Vertical, (usedRows * cellSize.Y) + ((usedRows - 1) * spacing.Y));
        bool fromRight = startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < count; i++)
        {
            // The remainder is the place within a line and the quotient is the line: with three
            // cells per row, child 4 lands in column 1 of row 1.
            int column = startAxis == Axis.Horizontal ? i % cellsPerMainAxis : i / cellsPerMainAxis;
            int row = startAxis == Axis.Horizontal ? i / cellsPerMainAxis : i % cellsPerMainAxis;
            if (fromRight)
            {
                // Mirrors the index within the used block, so with three used columns column 0
                // becomes 2 and an incomplete row leaves its gap on the left.
                column = usedColumns - 1 - column;
            }

            if (fromBottom)
            {
                row = usedRows - 1 - row;
            }

            SetChildAlongAxis(RectChildren[i], Axis.Horizontal, startX + ((cellSize.X + spacing.X) * column), cellSize.X);
            SetChildAlongAxis(RectChildren[i], Axis.Vertical, startY + ((cellSize.Y + spacing.Y) * row), cellSize.Y);
        }
    }

    /// <summary>How many cells fit along an axis of the group's current rectangle (at least 1).</summary>
    private int FittingCells(Axis axis)
    {
        float step = cellSize.Get(axis) + spacing.Get(axis);
        // A step of zero or less cannot divide the available space into a meaningful count, so the
        // number of cells is treated as unlimited.
        if (step <= 0)
        {
            return int.MaxValue;
        }

        float padding = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        // One spacing is added because the last cell has no gap after it: 100 wide cells with
        // spacing 10 fit three times into 320, as 330 / 110 = 3. The small extra keeps such an
        // exact fit from being rounded down to two by float error.
        float available = RectTransform.Size.Get(axis) - padding + spacing.Get(axis) + 0.001f;
        return Math.Max(1, (int)MathF.Floor(available / step));
    }

    /// <summary>
    /// Length of a line of cells including padding. Each cell is counted with a gap and the last
    /// gap is taken off: 3 cells of 100 with spacing 10 and padding 20 give 20 + 330 - 10 = 340.
    /// </summary>
    private float Extent(Axis axis, int cells)
    {
        float padding = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        return padding + ((cellSize.Get(axis) + spacing.Get(axis)) * cells) - spacing.Get(axis);
    }

    /// <summary>
    /// Integer division rounded up: 7 over 3 gives 9 / 3 = 3, and 6 over 3 gives 8 / 3 = 2.
    /// </summary>
    private static int CeilDivide(int count, int divisor) => divisor <= 0 ? 0 : (count + divisor - 1) / divisor;
}
