/// <summary>
/// Chains the clue panel's grid of two columns and its page tabs for directional navigation: neighbours in
/// the row, two apart in the column, and the first tab where the grid ends.
/// </summary>
public static class HintPanelNavigation
{
    private const int Columns = 2;

    public static void Configure(IReadOnlyList<DTDropinLabel> labels, IReadOnlyList<HintSelectionTab> shownTabs)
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
            items[i]?.ConfigureDirections(previous, right, Label(i - Columns) ?? firstTab, Label(i + Columns) ?? firstTab);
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
