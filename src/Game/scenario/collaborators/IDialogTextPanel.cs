/// <summary>
/// A text panel inside an exploration element, as exploration records its clue spots: the panel's id, the
/// notice that its text is applied, and the ids of its clue spots.
/// </summary>
public interface IDialogTextPanel
{
    string dtPanelId { get; }

    /// <summary>Gives the panel its id from its index in the element: index + "_Panel_" + its text key.</summary>
    void SetDtPanelId(int index);

    /// <summary>The one listener called after each applied text (at once when a text was applied already).</summary>
    void RegisterForLocalizationAppliedEvent(Action<IDialogTextPanel> callback);

    /// <summary>The ids of the panel's clue spots, in reading order.</summary>
    IReadOnlyList<string> HintspotIds { get; }
}
