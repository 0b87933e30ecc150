/// <summary>Reads a scenario's exploration elements with their hotspots and actions.</summary>
internal static class ExplorationReader
{
    /// <summary>
    /// An element that repeats an earlier id is logged and skipped, so the first one in the file
    /// wins. With no explorationElements field the list is empty.
    /// </summary>
    public static List<ExplorationElementSetupData> ReadElements(YamlRecord record) =>
        record.Records("explorationElements", "exploration element", ReadElement, uniqueField: "id");

    /// <summary>
    /// Absent audio and backgroundParameters become empty objects, so neither is null afterwards. A
    /// fault in either part skips the whole element, while a fault in a hotspot skips just that
    /// hotspot.
    /// </summary>
    private static ExplorationElementSetupData ReadElement(YamlRecord record) => new()
    {
        id = record.RequiredText("id"),
        type = record.Enum("type", ExplorationElementType.None),
        music = record.Sound("music"),
        backgroundColor = record.Color("backgroundColor", RgbaColor.Black),
        audio = record.Part("audio", ReadSound) ?? new SoundAsset(),
        textKeys = record.StringReferences("textKeys"),
        backgroundParameters = record.Part("backgroundParameters", ReadBackground) ?? new BackgroundParams(),
        hotspots = record.Records("hotspots", "hotspot", ReadHotspot),
    };

    /// <summary>
    /// The lock is read from the key "lock" and stays null when absent, whereas an absent asset
    /// becomes an empty one. A faulty action is dropped on its own and the hotspot still loads.
    /// </summary>
    private static HotspotSetupData ReadHotspot(YamlRecord record) => new()
    {
        hotspotId = record.RequiredText("hotspotId"),
        developerComment = record.Text("developerComment"),
        hotspotPosition = record.Vector("hotspotPosition"),
        hotspotSize = record.Vector("hotspotSize"),
        asset = record.Part("asset", ReadAsset) ?? new AssetData(),
        mouseOverIcon = record.Enum("mouseOverIcon", MouseOverIcon.None),
        hotspotLock = record.Part("lock", ReadLock),
        hotspotActions = record.Records("hotspotActions", "action", ReadAction),
    };

    /// <summary>
    /// The action is built first because the check below asks the finished object about its type
    /// and value together.
    /// </summary>
    private static ActionData ReadAction(YamlRecord record)
    {
        var action = new ActionData
        {
            actionType = record.RequiredEnum<ActionType>("actionType"),
            actionValue = record.Text("actionValue"),
        };
        // A fault is reported at the line of actionValue, or at the action's first line when that
        // field is absent, and removes this action from the hotspot's list.
        return action.MovesToNeighbour && action.roomMove is null
            ? throw record.FieldFault("actionValue", $"\"{action.actionValue}\" is not two room ids joined by \">\"")
            : action;
    }

    /// <summary>
    /// Both fields must be present: a lock with an item but no remark is a fault, and since the
    /// lock is a part of the hotspot, the hotspot is skipped rather than loaded unlocked.
    /// </summary>
    private static HotspotLock ReadLock(YamlRecord record) => new()
    {
        itemId = record.RequiredText("item"),
        lockedRemark = record.RequiredText("remark"),
    };

    private static AssetData ReadAsset(YamlRecord record) => new()
    {
        image = record.Picture("image"),
        imageSize = record.Vector("imageSize"),
        interestPosition = record.Vector("interestPosition"),
    };

    /// <summary>
    /// One clip that is not found faults the list it is in, and with it the enclosing element.
    /// </summary>
    private static SoundAsset ReadSound(YamlRecord record) => new()
    {
        music = record.Sounds("music"),
        ambience = record.Sounds("ambience"),
    };

    private static BackgroundParams ReadBackground(YamlRecord record) => new()
    {
        backgroundAsset = record.Picture("backgroundAsset"),
        operationSize = record.Vector("operationSize"),
        backgroundOffset = record.Vector("backgroundOffset"),
    };
}
