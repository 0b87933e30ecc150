using Engine;

/// <summary>
/// The rooms and close-ups of a case the player has been to (the room on screen, places with a hotspot
/// pressed or a word tapped, places words came from), rooms first, each with the words its hotspots and
/// texts hand out.
/// </summary>
public static class CasebookPlaces
{
    public static List<CasebookPlace> Visited(ScenarioController scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        var exploration = scenario.explorationController;
        if (exploration is null)
        {
            return [];
        }

        var visited = new HashSet<string>(StringComparer.Ordinal);
        if (scenario.VisibleRoom() is { } onScreen)
        {
            visited.Add(onScreen.ExplorationElementId);
        }

        visited.UnionWith(exploration.SeenHotspots.Values);
        visited.UnionWith(exploration.CollectedHintspots.Select(spot => spot.explorationElementId));
        if (PlayerProfileController.Instance is { } profile)
        {
            foreach (var origin in profile.LoadClueOrigins(scenario.scenarioSetupData).Values)
            {
                visited.Add(origin.room);
                visited.Add(origin.closeUp);
            }
        }

        var rooms = exploration.backgrounds.Select(room => room.GetComponent<ExplorationBackground>()).OfType<ExplorationElementController>();
        return rooms.Concat(exploration.dialogsDictionary.Values)
            .Where(element => visited.Contains(element.ExplorationElementId))
            .Select(element => new CasebookPlace(element, WordsOf(element.explorationElementData)))
            .ToList();
    }

    // Hotspot words, then the words tapped in the place's texts, under the keys the clue slots record.
    private static List<string> WordsOf(ExplorationElementSetupData element)
    {
        var hotspotWords = element.hotspots.SelectMany(hotspot => hotspot.hotspotActions)
            .Where(action => action.actionType == ActionType.AddHint).Select(action => action.actionValue);
        var textWords = element.textKeys.SelectMany(text => MarkupText.Read(TextDef.GetText(text.Table, text.Key)).Hints).SelectMany(hint => hint.CollectedWords);
        return hotspotWords.Concat(textWords)
            .Select(word => GameDataLoader.data?.GetCollectedHintKey(word) ?? word)
            .Distinct(StringComparer.Ordinal)
            .ToList();
    }
}
