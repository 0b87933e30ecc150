/// <summary>Reads a movie: its music and its frames, each with its bubbles.</summary>
internal static class IntermissionMovieReader
{
    /// <summary>
    /// The name comes from the file path, so "movies/opening.yaml" gives "opening"; a name key in
    /// the file would be rejected as an unknown field.
    /// </summary>
    public static IntermissionMovieData ReadMovie(YamlRecord record) => new()
    {
        name = Path.GetFileNameWithoutExtension(record.File),
        music = record.Sound("music"),
        frames = record.Records("frames", "frame", ReadFrame),
    };

    /// <summary>
    /// Picture returns null for an absent field, which is turned into a fault here, so a frame
    /// without a picture is skipped along with its bubbles.
    /// </summary>
    private static IntermissionFrameData ReadFrame(YamlRecord record) => new()
    {
        picture = record.Picture("picture") ?? throw record.FieldFault("picture", "is missing"),
        position = record.Vector("position"),
        timeTillNextFrame = NotNegative(record, "timeTillNextFrame", IntermissionFrameData.DefaultTimeTillNextFrame),
        bubbles = record.Records("bubbles", "speech bubble", ReadBubble),
    };

    private static IntermissionBubbleData ReadBubble(YamlRecord record)
    {
        var bubble = new IntermissionBubbleData
        {
            textKey = record.RequiredText("textKey"),
            speaker = record.Text("speaker"),
            position = record.Vector("position"),
            tail = record.Enum("tail", SpeechBubbleTail.None),
            delayBeforeNextAction = NotNegative(record, "delayBeforeNextAction", IntermissionBubbleData.DefaultDelayBeforeNextAction),
        };
        // Vector gives zero for an absent field, so an absent size and [0, 0] both leave the
        // bubble the size it was created with.
        var size = record.Vector("size");
        if (size != default)
        {
            // Both sides must be positive: [120, 0] differs from zero, gets here and is a fault
            // that skips the bubble.
            bubble.size = size.x > 0 && size.y > 0 ? size : throw record.FieldFault("size", "expected a width and height above 0");
        }

        return bubble;
    }

    private static float NotNegative(YamlRecord record, string field, float def)
    {
        float value = record.Float(field, def);
        // NaN parses as a float but fails this comparison, so it is rejected together with
        // negative numbers; 0 is allowed.
        return value >= 0 ? value : throw record.FieldFault(field, "is below 0 seconds");
    }
}
