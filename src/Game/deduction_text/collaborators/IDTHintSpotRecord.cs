/// <summary>
/// Exploration's record of collected clue spots, as a clue word in a dialog text asks whether it was collected
/// before. Found in the loaded scenes; without one, every clue spot starts uncollected.
/// </summary>
public interface IDTHintSpotRecord
{
    bool CheckRecordedHintSpots(string hintspotId, string dtPanelId, string explorationElementId);
}
