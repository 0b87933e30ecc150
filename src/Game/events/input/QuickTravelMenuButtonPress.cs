/// <summary>A quick-travel button was clicked.</summary>
public sealed class QuickTravelMenuButtonPress(int chapterNumber, int scenarioNumber)
{
    public int ChapterNumber { get; } = chapterNumber;

    public int ScenarioNumber { get; } = scenarioNumber;
}
