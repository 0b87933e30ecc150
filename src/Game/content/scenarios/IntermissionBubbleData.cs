/// <summary>One speech bubble of a frame: its text, who says it, where it lies and where its tail points.</summary>
public sealed class IntermissionBubbleData
{
    public const float DefaultDelayBeforeNextAction = 0.5f;

    /// <summary>Key of the text in the "Intermissions" table.</summary>
    public string textKey = "";

    /// <summary>Key of the speaker's name in the "Intermissions" table; empty for a bubble without a name line.</summary>
    public string speaker = "";

    /// <summary>The bubble's top-left corner in the frame's picture pixels, y down; it may reach past the frame's edge.</summary>
    public Vector2Int position;
    public Vector2Int size = new(420, 140);
    public SpeechBubbleTail tail = SpeechBubbleTail.None;
    public float delayBeforeNextAction = DefaultDelayBeforeNextAction;
}
