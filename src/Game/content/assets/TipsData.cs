/// <summary>The tips of one scenario.</summary>
public sealed class TipsData
{
    public string tipsGroupName = "";
    public int scenarioNumber;
    public int chapterNumber;
    public List<TipData> tips = new();
}
