/// <summary>An unseen hotspot that opens a dialog was clicked; the child is that dialog's element id.</summary>
public sealed class HotspotClickRefferalEvent(string hotspotId, string childExplorationElementId)
{
    public string HotspotId { get; } = hotspotId;

    public string ChildExplorationElementId { get; } = childExplorationElementId;
}
