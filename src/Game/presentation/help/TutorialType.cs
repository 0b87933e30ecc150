/// <summary>What a pointing-hand tutorial teaches.</summary>
public enum TutorialType
{
    TouchHotspot = 0,
    TouchPhrase = 1,
    DragDialog = 2,
}
