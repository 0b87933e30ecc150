/// <summary>One collected clue spot: a clue word at one place of one dialog text.</summary>
public sealed record CollectedHintspotData(string hintspotId, string dtPanelId, string explorationElementId);
