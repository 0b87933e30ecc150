/// <summary>A chapter and its scenarios in play order.</summary>
public sealed class ChapterSetupData
{
    private string chapterText = "";

    /// <summary>Decimal text as authored ("01"), read into <see cref="ChapterNumber"/> as it is set.</summary>
    public string chapterNumber
    {
        get => chapterText;
        set
        {
            chapterText = value ?? "";
            ChapterNumber = DecimalNumber.Parse(chapterText);
        }
    }

    /// <summary>The chapter number; <see cref="DecimalNumber.NotANumber"/> when the text is none.</summary>
    public int ChapterNumber { get; private set; } = DecimalNumber.NotANumber;

    public List<ScenarioSetupData> scenarioData = new();
}
