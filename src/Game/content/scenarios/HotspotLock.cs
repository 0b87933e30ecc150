/// <summary>
/// What keeps a hotspot shut until an item is found: pressed before, it only shows its remark and runs none of
/// its actions; once the item is held it opens like any hotspot, and the item shows as used.
/// </summary>
public sealed class HotspotLock
{
    private string remark = "";

    /// <summary>The item (found by a DiscoverItem action) that opens the hotspot.</summary>
    public string itemId = "";

    /// <summary>Text key of the scenario's remark shown while the hotspot is shut.</summary>
    public string lockedRemark
    {
        get => remark;
        set
        {
            remark = value ?? "";
            LockedActions = [new ActionData { actionType = ActionType.Context, actionValue = remark }];
        }
    }

    /// <summary>What a press does while the hotspot is shut: its remark, nothing else.</summary>
    public IReadOnlyList<ActionData> LockedActions { get; private set; } = [];
}
