/// <summary>
/// Checks that a hotspot's actions do not hide each other's text. A remark (Context) and an item's discovery
/// (DiscoverItem) are both shown, one after the other; but a second remark takes the first one's place, and a
/// dialog that opens or a room that changes covers whatever remark or discovery the same press showed.
/// </summary>
internal static class HotspotTextCheck
{
    private static readonly HashSet<ActionType> ShowText = [ActionType.Context, ActionType.DiscoverItem];

    private static readonly HashSet<ActionType> CoverScreen =
        [ActionType.OpenDialog, ActionType.Navigation_Up, ActionType.Navigation_Down, ActionType.Navigation_Left, ActionType.Navigation_Right, ActionType.Navigation_Time];

    public static void Run(ScenarioUnderCheck scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        foreach (var element in scenario.Elements)
        {
            foreach (var hotspot in element.hotspots)
            {
                var place = scenario.Place("exploration.yaml", $"element {element.id}, hotspot {hotspot.hotspotId}", element.id, hotspot.hotspotId);
                var types = hotspot.hotspotActions.Select(action => action.actionType).ToList();
                if (types.Count(type => type == ActionType.Context) > 1)
                {
                    scenario.Data.Problems.Add(place, "has more than one Context action: each remark takes the last one's place, so only the last is read; join them in one text");
                }

                var shown = types.Where(ShowText.Contains).Distinct().ToList();
                var covering = types.Where(CoverScreen.Contains).Distinct().ToList();
                if (shown.Count > 0 && covering.Count > 0)
                {
                    scenario.Data.Problems.Add(place, $"its {string.Join(" and ", covering)} covers the text of its {string.Join(" and ", shown)}: put the text where the press leads (the dialog's text, the next room's hotspot)");
                }
            }
        }
    }
}
