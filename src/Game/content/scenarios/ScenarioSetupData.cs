/// <summary>
/// Everything that identifies a scenario beyond its texts. Chapter and scenario numbers are decimal
/// text ("07", kept as authored: progress keys use it), read into <see cref="ChapterNumber"/> and
/// <see cref="ScenarioNumber"/> as they are set.
/// </summary>
public sealed class ScenarioSetupData
{
    private string chapterText = "";
    private string scenarioText = "";

    public string scenarioName = "";

    public string chapterNumber
    {
        get => chapterText;
        set
        {
            chapterText = value ?? "";
            ChapterNumber = DecimalNumber.Parse(chapterText);
        }
    }

    public string chapterName = "";

    /// <summary>Unique across all chapters: scenarios are numbered through the whole game.</summary>
    public string scenarioNumber
    {
        get => scenarioText;
        set
        {
            scenarioText = value ?? "";
            ScenarioNumber = DecimalNumber.Parse(scenarioText);
        }
    }

    /// <summary>The chapter number; <see cref="DecimalNumber.NotANumber"/> when the text is none.</summary>
    public int ChapterNumber { get; private set; } = DecimalNumber.NotANumber;

    /// <summary>The scenario number; <see cref="DecimalNumber.NotANumber"/> when the text is none.</summary>
    public int ScenarioNumber { get; private set; } = DecimalNumber.NotANumber;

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
