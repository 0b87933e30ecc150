/// <summary>Data: a clue word dropped on a clue panel tab.</summary>
public sealed class HintPanelOnTabDropEvent(int slotIdx, string textKey, int pageIdx)
    : EventBase<PageSlotHintData>(new PageSlotHintData(slotIdx, textKey, pageIdx));
