using Engine;
using Engine.UI;

/// <summary>
/// The row of buttons, one per thinking element, that brings pages into focus and puts them away, and
/// decides which display spot a page goes to.
/// </summary>
public sealed class CollectedThinkingElementsSelector : Component
{
    public SceneObject? holder;
    public Prefab? thinkingElementButtonTemplate;
    public ThinkingElement[] thinkingElements = [];
    public List<CollectedThinkingElementsSelectorButton> selectorButtons = new();
    public ThinkingController? thinkingController;
    public ScenarioController? scenarioController;
    public ThinkingElementPositioner? elementPositioner;

    /// <summary>Builds one button per page, in array order, under the holder.</summary>
    public void CreateSelectorButtons()
    {
        selectorButtons.Clear();
        ClearAll(holder);
        if (holder is null || thinkingElementButtonTemplate is null)
        {
            Log.Error("CollectedThinkingElementsSelector: no holder or button template; no buttons are made");
            return;
        }

        foreach (var element in thinkingElements.Where(element => IsAlive(element)))
        {
            var button = thinkingElementButtonTemplate.Instantiate<CollectedThinkingElementsSelectorButton>(holder);
            button.Configure(element, OnButtonPress);
            selectorButtons.Add(button);
            EventHandler.Instance().Publish(new ThinkingElementButtonCreatedEvent(button));
        }

        Canvas.ForceUpdateCanvases();
    }

    /// <summary>
    /// Puts a focused page away, or focuses another: the first page takes spot 0; with one spot it swaps
    /// with the focused page; with more, it joins the focused pages in the first free spot.
    /// </summary>
    protected override void OnEnable()
    {
        if (IsAlive(thinkingController))
        {
            thinkingController.pageSelector = this;
        }
    }

    public void OnButtonPress(CollectedThinkingElementsSelectorButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var element = button.GetThinkingElement();
        if (!IsAlive(element) || !element.IsDiscovered || !IsAlive(thinkingController))
        {
            return;
        }

        if (element.IsFocussedElement())
        {
            if (IsAlive(scenarioController))
            {
                scenarioController.HideHintSelectionPanel();
            }

            element.OnPanelZoomOut();
            if (thinkingController.GetFoccusedThinkingElements().Count == 1)
            {
                elementPositioner?.EnableHintSpot(false, 1);
            }

            UpdateElements();
            return;
        }

        Focus(element);
    }

    /// <summary>Focuses a discovered page that is not focused yet, as a press on its button does.</summary>
    public void Focus(ThinkingElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!element.IsDiscovered || element.IsFocussedElement() || !IsAlive(thinkingController))
        {
            return;
        }

        var focused = thinkingController.GetFoccusedThinkingElements();
        int spot = 0;
        int available = elementPositioner?.GetAvailableSpotsCount() ?? 1;
        if (focused.Count > 0 && available == 1)
        {
            focused[0].OnPanelZoomOut();
            spot = thinkingController.GetFoccusedThinkingElements().Count;
        }
        else if (focused.Count > 0)
        {
            elementPositioner?.EnableHintSpot(true, 1);
            UpdateFocussedElementPositions();
            // The page left focused may sit in either spot: the new one takes the first spot no page holds
            // (past the last one when all are held, which hands it the last spot from its page).
            spot = Enumerable.Range(0, focused.Count + 1).First(index => focused.All(page => page.spotIndex != index));
        }

        element.OnPanelZoomIn(spot);
        UpdateElements();
    }

    public void UpdateElements()
    {
        foreach (var button in selectorButtons.Where(button => IsAlive(button)))
        {
            button.UpdateElement();
        }
    }

    public void UpdateFocussedElementPositions()
    {
        foreach (var element in thinkingController?.GetFoccusedThinkingElements() ?? [])
        {
            element.UpdateElementPosition();
        }
    }

    /// <summary>The spots changed: focused pages move to their places and the buttons follow.</summary>
    public void OnLayoutChange()
    {
        UpdateFocussedElementPositions();
        UpdateElements();
    }

    /// <summary>Hides every child of the holder and destroys the buttons among them.</summary>
    public static void ClearAll(SceneObject? holder)
    {
        foreach (var child in holder?.Children.ToArray() ?? [])
        {
            child.SetActive(false);
            if (child.GetComponent<CollectedThinkingElementsSelectorButton>() is not null)
            {
                Destroy(child);
            }
        }
    }

    /// <summary>Follows the pages' discoveries (or stops following them).</summary>
    public void RegisterThinkingElementsCallbacks(bool register)
    {
        foreach (var element in thinkingElements.Where(element => IsAlive(element)))
        {
            if (register)
            {
                element.RegisterDiscoveryCallback(OnElementDiscovered);
            }
            else
            {
                element.UnregisterDiscoveryCallback(OnElementDiscovered);
            }
        }
    }

    protected override void OnFirstRun() => StartSequence(StartWhenContentIsReady());

    protected override void OnDestroy()
    {
        elementPositioner?.UnregisterLayoutChangeEvent(OnLayoutChange);
        RegisterThinkingElementsCallbacks(false);
    }

    private IEnumerator<object?> StartWhenContentIsReady()
    {
        yield return new WaitUntil(() => GameDataLoader.IsReady() && TextDef.IsReady());
        scenarioController ??= ScenarioController.Instance;
        thinkingController ??= IsAlive(scenarioController) ? scenarioController.GetThinkingController() as ThinkingController : null;
        elementPositioner ??= thinkingController?.GetPositioner();
        elementPositioner?.RegisterLayoutChangeEvent(OnLayoutChange);
        thinkingElements = thinkingController?.GetThinkingElements() ?? [];
        if (thinkingElements.Length == 0)
        {
            Log.Warning("CollectedThinkingElementsPanel: No thinking elements");
            ClearAll(holder);
            yield break;
        }

        RegisterThinkingElementsCallbacks(true);
        CreateSelectorButtons();
    }

    private void OnElementDiscovered(ThinkingElement element) => UpdateElements();
}
