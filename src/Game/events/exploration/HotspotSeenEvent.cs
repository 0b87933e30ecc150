/// <summary>A hotspot was recorded as seen.</summary>
public sealed class HotspotSeenEvent(string hotspotId, string explorationElementId)
{
    public string HotspotId { get; } = hotspotId;

    public string ExplorationElementId { get; } = explorationElementId;
}
