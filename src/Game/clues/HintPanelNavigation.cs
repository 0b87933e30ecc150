/// <summary>
/// Chains the clue panel's grid and its page tabs for directional navigation: neighbours in the row, a row
/// apart in the column, and the first tab where the grid ends.
/// </summary>
public static class HintPanelNavigation
{
    /// <summary>Chains <paramref name="labels"/>, laid out in rows of <paramref name="columns"/>, and the shown tabs.</summary>
    public static void Configure(IReadOnlyList<DTDropinLabel> labels, IReadOnlyList<HintSelectionTab> shownTabs, int columns)
    {
        ArgumentNullException.ThrowIfNull(labels);
        ArgumentNullException.ThrowIfNull(shownTabs);
        var items = labels.Select(label => label.GetButtonNavigation()).ToList();
        var tabItems = shownTabs.Select(tab => tab.GetButtonNavigation()).ToList();
        var firstTab = tabItems.Count > 0 ? tabItems[0] : null;
        IDTNavigationItem? Label(int i) => i >= 0 && i < items.Count ? items[i] : null;
        IDTNavigationItem? Tab(int i) => i >= 0 && i < tabItems.Count ? tabItems[i] : null;

        for (int i = 0; i < items.Count; i++)
        {
            var previous = Label(i - 1);
            var right = Label(i + 1);
            items[i]?.ConfigureDirections(previous, right, Label(i - columns) ?? firstTab, Label(i + columns) ?? firstTab);
            items[i]?.ConfigureLineairDirections(previous, right ?? (i == items.Count - 1 ? firstTab : null));
        }

        var firstLabel = Label(0);
        var lastLabel = Label(items.Count - 1);
        for (int t = 0; t < tabItems.Count; t++)
        {
            tabItems[t]?.ConfigureDirections(Tab(t - 1), Tab(t + 1), lastLabel, firstLabel);
            tabItems[t]?.ConfigureLineairDirections(t == 0 ? lastLabel : Tab(t - 1), Tab(t + 1));
        }
    }
}
