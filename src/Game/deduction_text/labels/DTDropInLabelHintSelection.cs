/// <summary>A clue word of the clue panel: it knows the clue slot it shows and tells the panel when two were swapped.</summary>
public sealed class DTDropInLabelHintSelection : DTDropinLabel
{
    /// <summary>The clue slot this label shows; -1 for none.</summary>
    public int saveSlotIndex = -1;

    public Action<DTDropInLabelHintSelection, DTDropInLabelHintSelection>? onSwitchAction;

    public void SetSaveSlotIndex(int index) => saveSlotIndex = index;

    public int GetSaveSlotIndex() => saveSlotIndex;

    public void RegisterSwitchAction(Action<DTDropInLabelHintSelection, DTDropInLabelHintSelection>? action) => onSwitchAction = action;

    /// <summary>Swaps the two clue words, then tells <paramref name="first"/>'s panel (which saves the new order).</summary>
    public static void SwitchHintSelectionLabels(DTDropInLabelHintSelection first, DTDropInLabelHintSelection second)
    {
        ArgumentNullException.ThrowIfNull(first);
        SwitchLabels(first, second);
        first.onSwitchAction?.Invoke(first, second);
    }

    /// <summary>Back in the pool a clue word is emptied and forgets its selection, use and panel.</summary>
    public override void OnReturn()
    {
        SetTextKey(GameGlobals.stringTableHints, string.Empty, USE_CURRENT_SIZE_TRUE, SHOW_SOLUTION_TRUE);
        SetSelected(false);
        SetOccupied(false);
        CanBeReplaced(true);
        Configure(onPress, null, null);
    }
}
