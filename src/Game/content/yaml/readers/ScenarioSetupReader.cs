/// <summary>Reads a scenario's setup data and the chapter catalogue.</summary>
internal static class ScenarioSetupReader
{
    /// <summary>
    /// Chapter and scenario numbers stay text, so "07" keeps its leading zero. Nothing here is a
    /// list of records that could drop one bad entry, so any fault, even in a movie part or a hint
    /// reference, skips the whole scenario.
    /// </summary>
    public static ScenarioSetupData ReadScenario(YamlRecord record) => new()
    {
        scenarioName = record.Text("scenarioName"),
        chapterNumber = record.DecimalText("chapterNumber"),
        chapterName = record.Text("chapterName"),
        scenarioNumber = record.DecimalText("scenarioNumber"),
        packageName = record.Enum("packageName", PackageName.None),
        chapterIntro = record.StringReference("chapterIntro"),
        scenarioIntro = record.StringReference("scenarioIntro"),
        scenarioCompleted = record.StringReference("scenarioCompleted"),
        completionPanelType = record.Enum("completionPanelType", CompletionPanelType.Standard),
        introMovie = record.Part("introMovie", ReadMovie),
        outroMovie = record.Part("outroMovie", ReadMovie),
        automaticallyAddedHints = record.StringReferences("automaticallyAddedHints"),
        totalHints = record.Int("totalHints"),
    };

    public static List<ChapterSetupData> ReadCatalogue(YamlRecord record) =>
        record.Records("chapters", "chapter", ReadChapter);

    /// <summary>
    /// Each scenario name is checked for existence and then loaded at once. A name that is not
    /// found or loads as null is left out, so the chapter still loads, with a shorter or even empty
    /// list.
    /// </summary>
    private static ChapterSetupData ReadChapter(YamlRecord record) => new()
    {
        chapterNumber = record.DecimalText("chapterNumber"),
        scenarioData = record.References("scenarioData", "scenario reference", ContentAssets.ScenarioExists, ContentAssets.LoadScenarioSetup),
    };

    /// <summary>
    /// The movie is kept as text and not loaded here.
    /// </summary>
    private static MovieSequence ReadMovie(YamlRecord record) => new() { movie = record.RequiredText("movie") };
}
