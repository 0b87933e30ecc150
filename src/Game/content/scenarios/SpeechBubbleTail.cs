/// <summary>
/// Where a speech bubble's tail leaves it and which way it points, towards the speaker; a bubble without a
/// tail is a narration caption.
/// </summary>
public enum SpeechBubbleTail
{
    None = 0,
    BottomLeft = 1,
    BottomRight = 2,
    TopLeft = 3,
    TopRight = 4,
}
