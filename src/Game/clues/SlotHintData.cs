/// <summary>A clue slot shown by the clue panel: its index into the scenario's clue slots and its word (empty: free).</summary>
public sealed record SlotHintData(int slotIdx, string textKey);
