using Engine;

/// <summary>Which pointing-hand tutorials the player has done in this run; one set per host.</summary>
public sealed class TutorialMarks
{
    private static readonly FlowLocal<TutorialMarks> current = new(() => new TutorialMarks(), _ => new TutorialMarks());

    public static TutorialMarks Current => current.Value;

    public bool completedDragDialog;
    public bool completedTouchPhrase;
    public bool completedTouchHotspot;
}
