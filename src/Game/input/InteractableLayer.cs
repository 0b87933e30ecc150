/// <summary>
/// What the player interacts with while a room, a close-up or a zoomed page is in front: its hotspots or its
/// blanks, and which of them the keys or pad point at. The selection persists across activations.
/// </summary>
public sealed class InteractableLayer
{
    public LayerType layerType = LayerType.None;
    public int selectedLabelIndex;
    public ButtonNavigationItem? selectedButtonNavItem;
    public List<HotspotController> InteractableItems = new();
    public ExplorationElementController? interactableReference;
    public ThinkingElement? interactableThinkingElementReference;
    public List<DTDropinLabel>? interactableDropInLabels;

    /// <summary>Typed on first ask when authored as None: a page makes it Thinking, a room or close-up Exploration.</summary>
    public LayerType GetLayerType
    {
        get
        {
            if (layerType == LayerType.None)
            {
                layerType = interactableThinkingElementReference is not null ? LayerType.Thinking
                    : interactableReference is not null ? LayerType.Exploration
                    : LayerType.None;
            }

            return layerType;
        }
    }

    /// <summary>A page's layer takes its blanks from the page's text when it has none yet; the argument is unused.</summary>
    public void OnLayerActivate(bool activate)
    {
        if (GetLayerType != LayerType.Thinking || interactableThinkingElementReference?.GetDTPanel() is not { } panel)
        {
            return;
        }

        if (interactableDropInLabels is not { Count: > 0 })
        {
            interactableDropInLabels = panel.dropInLabelRefences;
        }
    }

    public int GetNextDropInLabelIndexHorizontal()
    {
        var labels = interactableDropInLabels ?? [];
        for (var i = selectedLabelIndex + 1; i < labels.Count; i++)
        {
            if (IsShown(labels[i]))
            {
                return i;
            }
        }

        return -1;
    }

    public int GetPreviousDropInLabelIndexHorizontal()
    {
        var labels = interactableDropInLabels ?? [];
        for (var i = Math.Min(selectedLabelIndex - 1, labels.Count - 1); i >= 0; i--)
        {
            if (IsShown(labels[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsShown(DTDropinLabel? label) => Engine.EngineObject.IsAlive(label) && label.SceneObject.ActiveInHierarchy;
}
