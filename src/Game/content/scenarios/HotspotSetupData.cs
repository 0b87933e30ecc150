/// <summary>One hotspot of an exploration element.</summary>
public sealed class HotspotSetupData
{
    public string hotspotId = "";
    public string developerComment = "";
    public Vector2Int hotspotPosition;
    public Vector2Int hotspotSize;
    public AssetData asset = new();
    public MouseOverIcon mouseOverIcon;

    /// <summary>Null for a hotspot that is always open.</summary>
    public HotspotLock? hotspotLock;

    /// <summary>Run in list order when the hotspot is clicked.</summary>
    public List<ActionData> hotspotActions = new();
}
