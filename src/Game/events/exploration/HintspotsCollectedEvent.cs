/// <summary>A clue word in a dialog text was pressed.</summary>
public sealed class HintspotsCollectedEvent(string hintspotId, string dtPanelId, string explorationElementId)
{
    public string HintspotId { get; } = hintspotId;

    public string DTPanelId { get; } = dtPanelId;

    public string ExplorationElementId { get; } = explorationElementId;
}
