/// <summary>A clue word dropped on a clue panel tab: its slot, text key and the tab's page.</summary>
public sealed record PageSlotHintData(int slotIdx, string textKey, int pageIdx);
