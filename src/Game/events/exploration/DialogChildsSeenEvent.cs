/// <summary>Every hotspot of a dialog element has been seen.</summary>
public sealed class DialogChildsSeenEvent(string parentHotspotId, string explorationElementId)
{
    public string ParentHotspotId { get; } = parentHotspotId;

    public string ExplorationElementId { get; } = explorationElementId;
}
