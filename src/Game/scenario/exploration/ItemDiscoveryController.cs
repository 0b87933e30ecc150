using Engine;
using Engine.UI;

/// <summary>
/// An item slot in a deduction page: empty until a hotspot discovers its item, then it shows the item, tells
/// its page and announces the discovery. Items restored from the save fill in without a message. An item that
/// has opened a locked hotspot shows as used: its picture in grey with a tick.
/// </summary>
public sealed class ItemDiscoveryController : Component
{
    public string itemId = string.Empty;
    public Image? itemImage;
    public SceneObject? emptyFrame;

    /// <summary>Shown with the item.</summary>
    public List<SceneObject> itemLabels = new();
    public bool isItemDiscovered;

    /// <summary>Shown over a used item.</summary>
    public SceneObject? usedMark;
    public bool isItemUsed;
    public IDiscoverableThinkingElement? thinkingElement;

    protected override void OnCreate()
    {
        ExplorationController.OnItemDiscovered += OnItemDiscovered;
        ExplorationController.OnItemUsed += OnItemUsed;
        thinkingElement ??= SceneObject.GetComponentInParent<IDiscoverableThinkingElement>(includeInactive: true);
        ShowItem(isItemDiscovered);
        if (isItemDiscovered)
        {
            thinkingElement?.SetDiscovered(true);
        }
    }

    protected override void OnDestroy()
    {
        ExplorationController.OnItemDiscovered -= OnItemDiscovered;
        ExplorationController.OnItemUsed -= OnItemUsed;
    }

    private void OnItemUsed(string usedItemId)
    {
        if (usedItemId == itemId && !isItemUsed)
        {
            isItemUsed = true;
            ShowItem(isItemDiscovered);
        }
    }

    private void OnItemDiscovered(ActionData action, Vector2 position)
    {
        if (isItemDiscovered || action.actionType != ActionType.DiscoverItem || action.actionValue != itemId)
        {
            return;
        }

        isItemDiscovered = true;
        ShowItem(true);
        thinkingElement?.SetDiscovered(true);
        thinkingElement?.UpdateTitleTextOnDiscovery();
        SceneServices.Find<IVibrator>()?.VibratePeek();
        ScenarioController.Instance?.contextController?.PrepareContext(ContextController.NewDiscoveryMessage, position);
    }

    private void ShowItem(bool discovered)
    {
        itemImage?.SceneObject.SetActive(discovered);
        itemImage?.Greyscale = discovered && isItemUsed;
        usedMark?.SetActive(discovered && isItemUsed);
        emptyFrame?.SetActive(!discovered);
        foreach (var label in itemLabels)
        {
            label.SetActive(discovered);
        }
    }
}
