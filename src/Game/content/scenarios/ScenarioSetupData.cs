/// <summary>
/// Everything that identifies a scenario beyond its texts. Chapter and scenario numbers are decimal
/// text ("07"), parsed where numbers are needed.
/// </summary>
public sealed class ScenarioSetupData
{
    public string scenarioName = "";
    public string chapterNumber = "";
    public string chapterName = "";

    /// <summary>Unique across all chapters: scenarios are numbered through the whole game.</summary>
    public string scenarioNumber = "";
    public PackageName packageName;
    public LocalizedString? chapterIntro;
    public LocalizedString? scenarioIntro;
    public LocalizedString? scenarioCompleted;
    public CompletionPanelType completionPanelType;
    public MovieSequence? introMovie;
    public MovieSequence? outroMovie;
    public List<LocalizedString> automaticallyAddedHints = new();
    public int totalHints;
    public List<ExplorationElementSetupData> explorationElements = new();
}
