using Engine;

/// <summary>An exploration dialog as the texts inside it see it, with its record of collected clue spots.</summary>
public sealed class TestExplorationElement : Component, IDTExplorationElement, IDTHintSpotRecord
{
    public string ExplorationElementId { get; set; } = "E";

    public HashSet<string> CollectedSpots { get; } = new();

    public bool CheckRecordedHintSpots(string hintspotId, string dtPanelId, string explorationElementId) =>
        CollectedSpots.Contains(hintspotId) && explorationElementId == ExplorationElementId;
}
