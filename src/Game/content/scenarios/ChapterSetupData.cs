/// <summary>A chapter and its scenarios in play order.</summary>
public sealed class ChapterSetupData
{
    public string chapterNumber = "";
    public List<ScenarioSetupData> scenarioData = new();
}
