using Engine;
using Engine.UI;

/// <summary>
/// An item slot in a deduction page: empty until a hotspot discovers its item, then it shows the item, tells
/// its page and announces the discovery. Items restored from the save fill in without a message.
/// </summary>
public sealed class ItemDiscoveryController : Component
{
    public string itemId = string.Empty;
    public Image? itemImage;
    public SceneObject? emptyFrame;

    /// <summary>Shown with the item.</summary>
    public List<SceneObject> itemLabels = new();
    public bool isItemDiscovered;
    public IDiscoverableThinkingElement? thinkingElement;

    protected override void OnCreate()
    {
        ExplorationController.OnItemDiscovered += OnItemDiscovered;
        thinkingElement ??= SceneObject.GetComponentInParent<IDiscoverableThinkingElement>(includeInactive: true);
        ShowItem(isItemDiscovered);
        if (isItemDiscovered)
        {
            thinkingElement?.SetDiscovered(true);
        }
    }

    protected override void OnDestroy() => ExplorationController.OnItemDiscovered -= OnItemDiscovered;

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
        emptyFrame?.SetActive(!discovered);
        foreach (var label in itemLabels)
        {
            label.SetActive(discovered);
        }
    }
}
