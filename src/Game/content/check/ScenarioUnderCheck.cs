using System.Globalization;

/// <summary>
/// One scenario as loaded, with what its checks ask of it: its files, elements, scene layout, texts read as markup
/// in the default language, the clue words it hands out and the keys they are collected under.
/// </summary>
internal sealed class ScenarioUnderCheck
{
    public ScenarioUnderCheck(string sceneName, ScenarioContent content, ScenarioLayout layout, ContentCheckData data)
    {
        SceneName = sceneName;
        Content = content;
        Data = data;
        Elements = Setup.explorationElements;
        Layout = layout;
        CollectedKeys = ScenarioClueWords.HandedOut(Setup, text => data.Strings.DefaultText(text.Table, text.Key)).Select(data.ClueWords.GetCollectedHintKey).ToHashSet(StringComparer.Ordinal);
        CollectedCards = ActionValues(ActionType.CardCollection);
    }

    public string SceneName { get; }

    public ScenarioContent Content { get; }

    public ContentCheckData Data { get; }

    public ScenarioSetupData Setup => Content.setupData;

    public IReadOnlyList<ExplorationElementSetupData> Elements { get; }

    /// <summary>The scene.yaml of the folder: time strips, item slots on pages and the rest; empty without one.</summary>
    public ScenarioLayout Layout { get; }

    /// <summary>The scenario's own string table, named from its numbers as the game names it.</summary>
    public string StringTable => GameGlobals.GetStringTableNameForScenario(Setup.ChapterNumber, Setup.ScenarioNumber);

    /// <summary>The keys under which the clue words the scenario hands out (at the start, by hotspots and in its texts) are recorded in the clue slots.</summary>
    public IReadOnlySet<string> CollectedKeys { get; }

    /// <summary>The cards that hotspots collect straight into card pages (not into the clue slots).</summary>
    public IReadOnlySet<string> CollectedCards { get; }

    /// <summary>A place in one of the scenario's files; <paramref name="steps"/> find its line (see <see cref="ContentLines"/>).</summary>
    public ContentPlace Place(string fileName, string where = "", params object[] steps) => new(ContentAssets.ScenarioFolder(SceneName) + "/" + fileName, where, steps);

    public ExplorationElementSetupData? Element(string id) => Elements.FirstOrDefault(element => element.id == id);

    /// <summary>The default-language text, read as markup.</summary>
    public MarkupText Markup(LocalizedString text) => MarkupText.Read(Data.Strings.DefaultText(text.Table, text.Key));

    /// <summary>The values of every hotspot action of <paramref name="type"/> in the scenario's rooms and dialogs.</summary>
    public HashSet<string> ActionValues(ActionType type) => ScenarioClueWords.ActionValues(Setup, type).ToHashSet(StringComparer.Ordinal);
}
