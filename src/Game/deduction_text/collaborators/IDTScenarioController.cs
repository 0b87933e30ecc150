using Engine.UI;

/// <summary>
/// What deduction texts ask of the scenario's controller: the clue-word slots, the shared floating copy of a
/// dragged blank and the scene's main canvas. Found in the loaded scenes; without one, pressed clue words
/// are not collected, blanks drag without a floating copy and drags use their own canvas.
/// </summary>
public interface IDTScenarioController
{
    bool IsHintAlreadycollected(string textKey);

    /// <summary>Collects a clue word into the first free slot.</summary>
    void AddHint(string textKey);

    /// <summary>Collects a clue word into the first free slot, keeping where it was found where that is kept.</summary>
    void AddHint(string textKey, ClueOrigin? origin) => AddHint(textKey);

    /// <summary>The label shown above everything while a blank's word is dragged, or null.</summary>
    DTDropinLabel? GetDraggableDropInLabel();

    /// <summary>The canvas whose scale turns pointer movement into layout units, or null.</summary>
    Canvas? GetCanvas();
}
