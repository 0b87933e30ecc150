/// <summary>Reads the story props of the chapter pages.</summary>
internal static class IntermissionPropReader
{
    /// <summary>
    /// No unique field is given, so several props may share a chapter and scenario number.
    /// </summary>
    public static List<IntermissionPropSetupData> ReadProps(YamlRecord record) => record.Records("props", "prop", ReadProp);

    /// <summary>
    /// The numbers are read as integers here, so "07" becomes 7 and an absent one 0. A prop needs a
    /// picture, but its sound may be null.
    /// </summary>
    private static IntermissionPropSetupData ReadProp(YamlRecord record) => new()
    {
        chapterNumber = record.Int("chapterNumber"),
        scenarioNumber = record.Int("scenarioNumber"),
        intermissionName = record.RequiredText("intermissionName"),
        audioClip = record.Sound("audioClip"),
        animationClip = record.Text("animationClip"),
        requireScenarioCompleted = record.Bool("requireScenarioCompleted"),
        picture = record.Picture("picture") ?? throw record.FieldFault("picture", "is missing"),
        position = record.Vector("position"),
    };
}
