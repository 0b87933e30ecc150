/// <summary>What a scenario's rooms, dialogs and start hand out, read from its setup data.</summary>
internal static class ScenarioClueWords
{
    /// <summary>
    /// Every clue word the scenario hands out, each once: those it starts with, those its hotspots add, then those
    /// tapped in its texts (read as markup from <paramref name="textOf"/>).
    /// </summary>
    public static IEnumerable<string> HandedOut(ScenarioSetupData setup, Func<LocalizedString, string> textOf)
    {
        ArgumentNullException.ThrowIfNull(setup);
        ArgumentNullException.ThrowIfNull(textOf);
        var textWords = setup.explorationElements.SelectMany(element => element.textKeys)
            .SelectMany(text => MarkupText.Read(textOf(text)).Hints).SelectMany(hint => hint.CollectedWords);
        return setup.automaticallyAddedHints.Select(hint => hint.Key).Concat(ActionValues(setup, ActionType.AddHint)).Concat(textWords)
            .Distinct(StringComparer.Ordinal);
    }

    /// <summary>The values of every hotspot action of <paramref name="type"/> in the scenario's rooms and dialogs, in order.</summary>
    public static IEnumerable<string> ActionValues(ScenarioSetupData setup, ActionType type) =>
        setup.explorationElements.SelectMany(element => element.hotspots).SelectMany(hotspot => hotspot.hotspotActions)
            .Where(action => action.actionType == type).Select(action => action.actionValue);
}
