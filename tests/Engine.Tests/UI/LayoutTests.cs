using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Layout with the fixed-width measurer: a character is half the font size wide, a line is one size high.</summary>
public sealed class LayoutTests : IDisposable
{
    private readonly UIHost ui = new();

    public void Dispose() => ui.Dispose();

    private Text AddText(RectTransform parent, string value, float size = 20)
    {
        var text = UIObject.Create(value, parent).SceneObject.AddComponent<Text>();
        text.FontSize = size;
        text.Value = value;
        return text;
    }

    [Fact]
    public void Horizontal_group_sizes_texts_by_their_preferred_width_and_places_them_with_padding_and_spacing()
    {
        var row = ui.Box("Row", ui.Root, Vector2.Zero, new Vector2(500, 40));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 0, 5, 0);
        group.Spacing = 4;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        var first = AddText(row, "abcd");
        var second = AddText(row, "ef");

        ui.Host.Step();

        Assert.Equal(new Vector2(40, 20), first.RectTransform.Size);
        Assert.Equal(new Vector2(20, 20), second.RectTransform.Size);
        // Positions of the children's top-left corners, from the row's top-left corner.
        Assert.Equal(new Vector2(10, -5), TopLeftInParent(first.RectTransform));
        // The second text starts after padding, first text and spacing: 10 + 40 + 4 = 54. Y is
        // negative because it grows upwards and the padding pushes down from the top edge.
        Assert.Equal(new Vector2(54, -5), TopLeftInParent(second.RectTransform));
        // The group's own width adds the padding to its children: 10 + 40 + 4 + 20 = 74.
        Assert.Equal(74, group.PreferredWidth);
    }

    [Fact]
    public void Nested_groups_size_the_panel_to_its_lines_and_a_text_change_is_measured_after_a_forced_rebuild()
    {
        var panel = ui.Box("Panel", ui.Root, Vector2.Zero, new Vector2(600, 100));
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Without this the column would stretch its lines over spare height, and the line heights
        // would no longer come from the texts.
        column.ChildForceExpandHeight = false;
        column.Spacing = 2;
        var fitter = panel.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var lines = new List<RectTransform>();
        for (int i = 0; i < 3; i++)
        {
            var line = UIObject.Create($"Line{i}", panel);
            var row = line.SceneObject.AddComponent<HorizontalLayoutGroup>();
            row.ChildForceExpandWidth = false;
            row.Spacing = 10;
            AddText(line, "word");
            AddText(line, "other");
            lines.Add(line);
        }

        ui.Host.Step();
        // Three lines of 20 with two gaps of 2 make 64, replacing the initial height of 100.
        Assert.Equal(3 * 20 + 2 * 2, panel.Size.Y);
        Assert.All(lines, line => Assert.Equal(600, line.Size.X));

        var changed = lines[1].GetChild(0)!.GetComponent<Text>()!;
        changed.Value = "a much longer word";
        // Rebuilding just this line makes the new sizes readable without a step: 18 characters
        // give 180, and the neighbour moves to 180 + 10.
        LayoutRebuilder.ForceRebuildLayoutImmediate(lines[1]);
        Assert.Equal(180, changed.RectTransform.Size.X);
        Assert.Equal(180 + 10, TopLeftInParent(lines[1].GetChild(1)!).X);
    }

    [Fact]
    public void Wrapped_text_grows_in_height_with_a_narrower_column()
    {
        var column = ui.Box("Column", ui.Root, Vector2.Zero, new Vector2(200, 400));
        column.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var text = AddText(column, "one two three four five six");

        ui.Host.Step();
        // 200 units hold 20 characters: "one two three four" / "five six".
        Assert.Equal(40, text.RectTransform.Size.Y);
        Assert.Equal(new[] { "one two three four", "five six" }, text.GetLayout().Lines.Select(line => string.Concat(line.Runs.Select(run => run.Text))));

        // At 100 units a line holds 10 characters, so the text breaks into "one two" / "three
        // four" / "five six", three lines of 20.
        column.SizeDelta = new Vector2(100, 400);
        ui.Host.Step();
        Assert.Equal(60, text.RectTransform.Size.Y);
    }

    [Theory]
    // children, constraint, count, corner, start axis -> rows and columns used, and where child 0 and the last child sit (column, row)
    [InlineData(7, GridConstraint.FixedColumnCount, 3, GridCorner.UpperLeft, Axis.Horizontal, 3, 3, 0, 0, 0, 2)]
    [InlineData(7, GridConstraint.FixedRowCount, 2, GridCorner.UpperLeft, Axis.Horizontal, 2, 4, 0, 0, 2, 1)]
    [InlineData(5, GridConstraint.Flexible, 0, GridCorner.UpperLeft, Axis.Horizontal, 2, 4, 0, 0, 0, 1)]
    [InlineData(5, GridConstraint.FixedColumnCount, 2, GridCorner.LowerRight, Axis.Horizontal, 3, 2, 1, 2, 1, 0)]
    [InlineData(5, GridConstraint.FixedRowCount, 2, GridCorner.UpperLeft, Axis.Vertical, 2, 3, 0, 0, 2, 0)]
    public void Grid_fills_rows_and_columns_from_its_start_corner(
        int children, GridConstraint constraint, int count, GridCorner corner, Axis startAxis, int rows, int columns,
        int firstColumn, int firstRow, int lastColumn, int lastRow)
    {
        // 450 wide holds 4 cells of 100 with 10 spacing; its height is set by a fitter.
        var gridRect = ui.Box("Grid", ui.Root, Vector2.Zero, new Vector2(450, 0));
        var grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = constraint;
        // The flexible case passes 0, which is raised to 1 here; its column count comes from the
        // width instead, as 4 * 100 + 3 * 10 = 430 fits in 450 and a fifth cell does not.
        grid.ConstraintCount = Math.Max(1, count);
        grid.StartCorner = corner;
        grid.StartAxis = startAxis;
        gridRect.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, children).Select(i => UIObject.Create($"Cell{i}", gridRect)).ToList();

        ui.Host.Step();

        // Slots are counted from the top left whatever the start corner. With five children in two
        // columns from the lower right, child 0 sits at (1, 2) and child 4, alone in its row, at
        // (1, 0).
        var used = cells.Select(Cell).ToList();
        Assert.Equal(rows, used.Max(cell => cell.Row) + 1);
        Assert.Equal(columns, used.Max(cell => cell.Column) + 1);
        Assert.Equal((firstColumn, firstRow), used[0]);
        Assert.Equal((lastColumn, lastRow), used[^1]);
        Assert.Equal(new Vector2(100, 50), cells[0].Size);
        // No two children may share a slot, which the checks on the first and last child alone
        // would miss.
        Assert.Equal(used.Distinct().Count(), used.Count);
    }

    [Fact]
    public void Layout_element_overrides_and_inactive_or_ignoring_children_are_left_out()
    {
        var row = ui.Box("Row", ui.Root, Vector2.Zero, new Vector2(300, 50));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var fixedWidth = AddText(row, "abc");
        // The text alone would want 3 * 10 = 30; the element's 120 has to win over it.
        fixedWidth.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 120;
        var hidden = AddText(row, "hidden");
        hidden.SceneObject.SetActive(false);
        var ignoring = AddText(row, "free");
        ignoring.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var flexible = UIObject.Create("Flexible", row);
        flexible.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1;

        ui.Host.Step();

        Assert.Equal(120, fixedWidth.RectTransform.Size.X);
        // The flexible child takes all that is left, 300 - 120 = 180. If the hidden or the
        // ignoring text were counted, it would be narrower and start further right.
        Assert.Equal(180, flexible.Size.X);
        Assert.Equal(120, TopLeftInParent(flexible).X);
    }

    /// <summary>
    /// Ways to alter the first text of the middle row. SameWidthWord is the one that leaves every
    /// size as it was, since "eno" is as long as "one", so the row should not be calculated again.
    /// </summary>
    public enum RowChange
    {
        SameWidthWord,
        LongerWord,
        TallerWord,
        WordHidden,
        WordAdded,
    }

    [Theory]
    [InlineData(RowChange.SameWidthWord, false)]
    [InlineData(RowChange.LongerWord, true)]
    [InlineData(RowChange.TallerWord, true)]
    [InlineData(RowChange.WordHidden, true)]
    [InlineData(RowChange.WordAdded, true)]
    public void A_change_in_one_row_lays_out_only_what_its_sizes_reach_and_places_everything_as_a_full_rebuild_would(RowChange change, bool rowRecomputed)
    {
        var column = ui.Box("Column", ui.Root, Vector2.Zero, new Vector2(400, 0));
        var stack = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.ChildForceExpandHeight = false;
        stack.Spacing = 3;
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new List<RectTransform>();
        var calculations = new List<CalculationCounter>();
        for (int i = 0; i < 3; i++)
        {
            var row = UIObject.Create($"Row{i}", column);
            var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
            group.ChildForceExpandWidth = false;
            group.Spacing = 10;
            calculations.Add(row.SceneObject.AddComponent<CalculationCounter>());
            AddText(row, "one");
            AddText(row, "two");
            rows.Add(row);
        }

        ui.Host.Step();
        // ToList takes the counts now; a lazy query would read the counters later and compare them
        // with themselves.
        var before = calculations.Select(counter => counter.Calculations).ToList();
        var first = rows[1].GetChild(0)!.GetComponent<Text>()!;
        switch (change)
        {
            case RowChange.SameWidthWord:
                first.Value = "eno";
                break;
            case RowChange.LongerWord:
                first.Value = "a much longer word";
                break;
            case RowChange.TallerWord:
                first.FontSize = 50;
                break;
            case RowChange.WordHidden:
                first.SceneObject.SetActive(false);
                break;
            case RowChange.WordAdded:
                AddText(rows[1], "three");
                break;
        }

        ui.Host.Step();
        // Counts and shapes are both taken before the forced rebuild, which may calculate rows
        // again and so hide what the step alone did.
        var after = calculations.Select(counter => counter.Calculations).ToList();
        var laidOut = Shapes(column);
        LayoutRebuilder.ForceRebuildLayoutImmediate(column);
        // The partial layout must leave the same names, places and sizes as the full one, or it
        // skipped something the change reached.
        Assert.Equal(Shapes(column), laidOut);
        Assert.Equal(before[0], after[0]);
        Assert.Equal(before[2], after[2]);
        // Only an increase is compared, as one layout run can call the counter for both axes.
        Assert.Equal(rowRecomputed, after[1] > before[1]);
        if (change == RowChange.TallerWord)
        {
            // The 50 high text makes its row 50 high, so the third row starts at 20 + 3 + 50 + 3 =
            // 76 below the top.
            Assert.Equal(20 + 3 + 50 + 3, -TopLeftInParent(rows[2]).Y);
        }
    }

    /// <summary>Every rectangle under <paramref name="root"/> (active ones) with its place and size in its parent.</summary>
    private static List<string> Shapes(RectTransform root) =>
        root.SceneObject.GetComponentsInChildren<RectTransform>().Select(rect => $"{rect.SceneObject.Name}: {TopLeftInParent(rect)} {rect.Size}").ToList();

    /// <summary>Counts how often the layout asks its object for sizes; it has no opinion on any.</summary>
    private sealed class CalculationCounter : Component, ILayoutElement
    {
        public int Calculations { get; private set; }

        public float MinWidth => -1;

        public float PreferredWidth => -1;

        public float FlexibleWidth => -1;

        public float MinHeight => -1;

        public float PreferredHeight => -1;

        public float FlexibleHeight => -1;

        public int LayoutPriority => -1;

        public void CalculateLayoutInputHorizontal() => Calculations++;

        public void CalculateLayoutInputVertical() => Calculations++;
    }

    /// <summary>
    /// Going through world space makes the result independent of the pivots and anchors of child
    /// and parent. X grows to the right and Y is zero or negative for a child below the parent's
    /// top edge. The child needs a parent.
    /// </summary>
    private static Vector2 TopLeftInParent(RectTransform child)
    {
        var parent = child.Parent!;
        var topLeftWorld = child.TransformPoint(new Vector2(child.Rect.XMin, child.Rect.YMax));
        var local = parent.InverseTransformPoint(topLeftWorld);
        return new Vector2(local.X - parent.Rect.XMin, local.Y - parent.Rect.YMax);
    }

    private static (int Column, int Row) Cell(RectTransform cell)
    {
        var topLeft = TopLeftInParent(cell);
        // A slot is one cell plus its spacing, 100 + 10 by 50 + 5, so this fits only the grid
        // test's values. Y is negated to count rows downwards, and rounding absorbs float error.
        return ((int)MathF.Round(topLeft.X / 110), (int)MathF.Round(-topLeft.Y / 55));
    }
}
