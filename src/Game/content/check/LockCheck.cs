/// <summary>
/// Checks a hotspot's lock: its remark is a text of the scenario, and its item is found somewhere else in the
/// scenario (by a DiscoverItem action of another hotspot) and has a slot on a deduction page, where it shows as used.
/// </summary>
internal static class LockCheck
{
    public static void Run(ScenarioUnderCheck scenario, HotspotSetupData hotspot, ContentPlace place)
    {
        if (hotspot.hotspotLock is not { } hotspotLock)
        {
            return;
        }

        var data = scenario.Data;
        data.Strings.Check(data.Problems, place.Inner("remark", "remark"), scenario.StringTable, hotspotLock.lockedRemark);
        var item = hotspotLock.itemId;
        var itemPlace = place.Inner("item", "item");
        var finders = scenario.Elements.SelectMany(element => element.hotspots)
            .Where(other => other.hotspotActions.Exists(action => action.actionType == ActionType.DiscoverItem && action.actionValue == item)).ToList();
        if (finders.Count == 0)
        {
            data.Problems.Add(itemPlace, $"the item \"{item}\" is found by no DiscoverItem action of this scenario, so the lock never opens");
        }
        else if (finders.All(finder => finder == hotspot))
        {
            data.Problems.Add(itemPlace, $"the item \"{item}\" is found only behind its own lock, so the lock never opens");
        }

        if (!scenario.Layout.thinkingPages.Any(page => page.items.Exists(slot => slot.itemId == item)))
        {
            data.Problems.Add(itemPlace, $"the item \"{item}\" has no slot on a deduction page (scene.yaml thinkingPages), so the player cannot see it held");
        }
    }
}
