/// <summary>Reads a scenario's tips.</summary>
internal static class TipsReader
{
    public static TipsData ReadTips(YamlRecord record) => new()
    {
        tipsGroupName = record.Text("tipsGroupName"),
        chapterNumber = record.Int("chapterNumber"),
        scenarioNumber = record.Int("scenarioNumber"),
        tips = record.Records("tips", "tip", ReadTip, uniqueField: "tipId"),
    };

    /// <summary>
    /// Only tipId is read as required, since ReadTips tells tips apart by it; the title and main
    /// text keys use the plain Text read, which does not demand them.
    /// </summary>
    private static TipData ReadTip(YamlRecord record) => new()
    {
        tipId = record.RequiredText("tipId"),
        tipTitleTextKey = record.Text("tipTitleTextKey"),
        tipMainTextKey = record.Text("tipMainTextKey"),
    };
}
