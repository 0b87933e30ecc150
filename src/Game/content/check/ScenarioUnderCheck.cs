using System.Globalization;

/// <summary>
/// One scenario as loaded, with what its checks ask of it: its files, elements, texts read as markup
/// in the default language, the clue words it hands out and the keys they are collected under.
/// </summary>
internal sealed class ScenarioUnderCheck
{
    public ScenarioUnderCheck(string sceneName, ScenarioContent content, ContentCheckData data)
    {
        SceneName = sceneName;
        Content = content;
        Data = data;
        Elements = Setup.explorationElements;
        HandedOutWords = FindHandedOutWords().ToList();
        CollectedKeys = HandedOutWords.Select(word => data.ClueWords.GetCollectedHintKey(word.Key)).ToHashSet(StringComparer.Ordinal);
    }

    public string SceneName { get; }

    public ScenarioContent Content { get; }

    public ContentCheckData Data { get; }

    public ScenarioSetupData Setup => Content.setupData;

    public IReadOnlyList<ExplorationElementSetupData> Elements { get; }

    /// <summary>The scenario's own string table, named from its numbers as the game names it.</summary>
    public string StringTable => GameGlobals.GetStringTableNameForScenario(Number(Setup.chapterNumber), Number(Setup.scenarioNumber));

    /// <summary>Every clue word the scenario hands out: at the start, by hotspots and in its texts.</summary>
    public IReadOnlyList<HandedOutWord> HandedOutWords { get; }

    /// <summary>The keys the handed-out words are recorded under in the clue slots.</summary>
    public IReadOnlySet<string> CollectedKeys { get; }

    public ContentPlace Place(string fileName, string where = "") => new(ContentAssets.ScenarioFolder(SceneName) + "/" + fileName, where);

    public ExplorationElementSetupData? Element(string id) => Elements.FirstOrDefault(element => element.id == id);

    /// <summary>The default-language text, read as markup.</summary>
    public MarkupText Markup(LocalizedString text) => MarkupText.Read(Data.Strings.DefaultText(text.Table, text.Key));

    /// <summary>A chapter or scenario number; the loader has made sure it is decimal text.</summary>
    public static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    private IEnumerable<HandedOutWord> FindHandedOutWords()
    {
        foreach (var hint in Setup.automaticallyAddedHints)
        {
            yield return new HandedOutWord(hint.Key, Place("scenario.yaml", "automaticallyAddedHints"));
        }

        foreach (var element in Elements)
        {
            foreach (var hotspot in element.hotspots)
            {
                foreach (var action in hotspot.hotspotActions.Where(action => action.actionType == ActionType.AddHint))
                {
                    yield return new HandedOutWord(action.actionValue, Place("exploration.yaml", "hotspot " + hotspot.hotspotId));
                }
            }

            foreach (var text in element.textKeys)
            {
                foreach (var hint in Markup(text).Hints)
                {
                    foreach (var word in hint.CollectedWords)
                    {
                        yield return new HandedOutWord(word, new ContentPlace(StringTables.PathOf(text.Table), $"text \"{text.Key}\", line {hint.Line}"));
                    }
                }
            }
        }
    }
}
