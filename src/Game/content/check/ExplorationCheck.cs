/// <summary>
/// Checks a scenario's rooms and dialogs: each has a picture its hotspots lie on, its texts exist and
/// read, hotspot ids are unique, every action names something that exists, every lock opens with an item found
/// elsewhere, and every dialog opens from somewhere.
/// </summary>
internal static class ExplorationCheck
{
    /// <summary>
    /// Problems go into the scenario's shared list and nothing is returned or stopped early, so one
    /// run reports as many faults as it can. The dialog check comes last because it needs the
    /// actions of all elements.
    /// </summary>
    public static void Run(ScenarioUnderCheck scenario)
    {
        var problems = scenario.Data.Problems;
        if (!scenario.Elements.Any(element => element.type == ExplorationElementType.Background))
        {
            problems.Add(scenario.Place("exploration.yaml", "", "explorationElements"), "has no Background element: the scenario has no room");
        }

        // Maps each hotspot id to the element that used it first. It spans the whole scenario, so
        // the same id in two different rooms clashes too. A failed TryAdd leaves the first owner
        // in place, which is the one the message names.
        var hotspotElements = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var element in scenario.Elements)
        {
            var place = scenario.Place("exploration.yaml", "element " + element.id, element.id);
            CheckElement(scenario, element, place);
            foreach (var hotspot in element.hotspots)
            {
                if (!hotspotElements.TryAdd(hotspot.hotspotId, element.id))
                {
                    problems.Add(place, $"the hotspot id \"{hotspot.hotspotId}\" is used in \"{hotspotElements[hotspot.hotspotId]}\" too; seen records would mix them up");
                }

                CheckHotspot(scenario, element, hotspot, place.Inner("hotspot " + hotspot.hotspotId, hotspot.hotspotId));
            }
        }

        // Hotspots inside dialogs count here as well as those in rooms, so a dialog may be reached
        // through another dialog. Ids are compared exactly, including case.
        var opened = scenario.Elements.SelectMany(element => element.hotspots).SelectMany(hotspot => hotspot.hotspotActions)
            .Where(action => action.actionType == ActionType.OpenDialog).Select(action => action.actionValue).ToHashSet(StringComparer.Ordinal);
        foreach (var dialog in scenario.Elements.Where(element => element.type == ExplorationElementType.Dialog && !opened.Contains(element.id)))
        {
            problems.Add(scenario.Place("exploration.yaml", "element " + dialog.id, dialog.id), "no hotspot opens this dialog");
        }
    }

    private static void CheckElement(ScenarioUnderCheck scenario, ExplorationElementSetupData element, ContentPlace place)
    {
        var problems = scenario.Data.Problems;
        if (element.type == ExplorationElementType.None)
        {
            problems.Add(place, "has no type: it must be a Background or a Dialog");
        }

        var picture = element.backgroundParameters.backgroundAsset;
        // A default operationSize counts as not given and passes. A given one must match the
        // picture on both axes: 1920 x 1000 on a 1920 x 1080 picture is reported.
        var size = element.backgroundParameters.operationSize;
        if (picture == null)
        {
            problems.Add(place, "has no picture (backgroundParameters.backgroundAsset)");
        }
        else if (size != default && (size.x != picture.Width || size.y != picture.Height))
        {
            problems.Add(place, $"operationSize is {size.x} x {size.y}, but the picture {picture.Path} is {picture.Width} x {picture.Height}");
        }

        foreach (var text in element.textKeys)
        {
            scenario.Data.CheckMarkup(place.Inner("textKeys", "textKeys"), text);
            // Labels come only from lines whose brackets add up, so a blank on a malformed line is
            // not reported here.
            if (scenario.Markup(text).Labels.Any())
            {
                problems.Add(place.Inner("textKeys", "textKeys"), $"the text \"{text.Key}\" has blanks, but only deduction pages take clue words");
            }
        }
    }

    private static void CheckHotspot(ScenarioUnderCheck scenario, ExplorationElementSetupData element, HotspotSetupData hotspot, ContentPlace place)
    {
        var picture = element.backgroundParameters.backgroundAsset;
        // The position is the hotspot's centre, so its edges lie half a size away. With x 50 and
        // width 120 the left edge is -10, outside the picture; with x 60 it is 0, which is still
        // allowed. Halves round down, so width 101 reaches 50 each way.
        int x = hotspot.hotspotPosition.x, y = hotspot.hotspotPosition.y, halfWidth = hotspot.hotspotSize.x / 2, halfHeight = hotspot.hotspotSize.y / 2;
        // Size is tested first because a negative one would turn the edges around and make the
        // bounds test meaningless. Without a picture there are no bounds to test, and CheckElement
        // has already reported that.
        if (hotspot.hotspotSize.x <= 0 || hotspot.hotspotSize.y <= 0)
        {
            scenario.Data.Problems.Add(place, "has no size (hotspotSize)");
        }
        else if (picture != null && (x - halfWidth < 0 || y - halfHeight < 0 || x + halfWidth > picture.Width || y + halfHeight > picture.Height))
        {
            scenario.Data.Problems.Add(place, $"reaches outside its {picture.Width} x {picture.Height} picture");
        }

        if (hotspot.hotspotActions.Count == 0)
        {
            scenario.Data.Problems.Add(place, "does nothing: it has no actions");
        }

        LockCheck.Run(scenario, hotspot, place.Inner("lock", "lock"));
        for (var i = 0; i < hotspot.hotspotActions.Count; i++)
        {
            // The words count actions from 1 but the step is the list index from 0, so "action 1"
            // is looked up as index 0.
            ActionCheck.Run(scenario, element, hotspot.hotspotActions[i], place.Inner($"action {i + 1} ({hotspot.hotspotActions[i].actionType})", ("hotspotActions", i)));
        }
    }
}
