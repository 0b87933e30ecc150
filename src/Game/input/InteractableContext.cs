using Engine;

/// <summary>
/// What the player is looking at, for the keys and the pad: a stack of named interaction layers (rooms,
/// close-ups, zoomed pages), the stack of open close-up dialogs and the remark on screen, kept from the
/// events exploration and thinking publish. Found by the scene tag "InteractableContext".
/// </summary>
public sealed class InteractableContext : Component
{
    public const string Tag = "InteractableContext";

    public List<InteractableLayerEntry> InteractableLayerEntries = new();
    public List<PackageSelectionButton> PackageSelectionButtons = new();
    public TextIntroScreen? TextIntroScreen;
    public Dictionary<string, InteractableLayer> InteractableLayers = new();
    public Stack<(string Key, InteractableLayer Layer)> LayerStack = new();
    public List<CollectedThinkingElementsSelectorButton> ThinkingElementsSelectorButtons = new();
    public Stack<ExplorationDialog> ActiveDialogs = new();

    private bool subscribed;

    public InteractableLayer? CurrentActiveLayer { get; private set; }

    public ExplorationDialog? CurrentActiveDialog { get; private set; }

    public ContextController? CurrentActivePopup { get; private set; }

    public List<CollectedThinkingElementsSelectorButton> GetThinkingButtons => ThinkingElementsSelectorButtons;

    public List<PackageSelectionButton> GetPackageSelectionButtons => PackageSelectionButtons;

    public TextIntroScreen? GetTextIntroScreen => TextIntroScreen;

    /// <summary>Dismisses the remark on screen, then every open close-up from the top down, as a press beside each does.</summary>
    public void CloseAllOpenDialogsAndPopups()
    {
        if (IsAlive(CurrentActivePopup))
        {
            CurrentActivePopup.OnBackgroundPressed();
        }

        CurrentActivePopup = null;
        foreach (var dialog in ActiveDialogs.ToList().Where(IsAlive))
        {
            dialog.OnBackgroundPressed();
        }

        CurrentActiveDialog = null;
    }

    protected override void OnCreate()
    {
        subscribed = true;
        var bus = EventHandler.Instance();
        bus.SubscribeTo<ActivateLayerEvent>(OnActivateLayer);
        bus.SubscribeTo<DeactivateLayerEvent>(OnDeactivateLayer);
        bus.SubscribeTo<PushDialogEvent>(OnPushDialog);
        bus.SubscribeTo<PopDialogEvent>(OnPopDialog);
        bus.SubscribeTo<PushContextPopupEvent>(OnPushPopup);
        bus.SubscribeTo<PopContextPopupEvent>(OnPopPopup);
        bus.SubscribeTo<ThinkingElementButtonCreatedEvent>(OnThinkingButtonCreated);
    }

    protected override void OnFirstRun() => EnsureLayers();

    protected override void OnDestroy()
    {
        if (!subscribed)
        {
            return;
        }

        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<ActivateLayerEvent>(OnActivateLayer);
        bus.UnsubscribeFrom<DeactivateLayerEvent>(OnDeactivateLayer);
        bus.UnsubscribeFrom<PushDialogEvent>(OnPushDialog);
        bus.UnsubscribeFrom<PopDialogEvent>(OnPopDialog);
        bus.UnsubscribeFrom<PushContextPopupEvent>(OnPushPopup);
        bus.UnsubscribeFrom<PopContextPopupEvent>(OnPopPopup);
        bus.UnsubscribeFrom<ThinkingElementButtonCreatedEvent>(OnThinkingButtonCreated);
    }

    // Built from the entries the first time they are needed: the scene fills them after creating the context.
    private void EnsureLayers()
    {
        if (InteractableLayers.Count > 0)
        {
            return;
        }

        foreach (var entry in InteractableLayerEntries)
        {
            if (!InteractableLayers.TryAdd(entry.Key, entry.Value))
            {
                Log.Error("Duplicate entry found, ignoring entry!");
            }
        }
    }

    private void OnActivateLayer(ActivateLayerEvent activate)
    {
        EnsureLayers();
        if (!InteractableLayers.TryGetValue(activate.Data, out var layer))
        {
            return;
        }

        LayerStack.Push((activate.Data, layer));
        CurrentActiveLayer = layer;
        layer.OnLayerActivate(false);
    }

    // An emptied stack leaves the last layer current.
    private void OnDeactivateLayer(DeactivateLayerEvent _)
    {
        if (LayerStack.Count == 0)
        {
            return;
        }

        CurrentActiveLayer?.OnLayerActivate(false);
        LayerStack.Pop();
        if (LayerStack.Count > 0)
        {
            CurrentActiveLayer = LayerStack.Peek().Layer;
        }
    }

    private void OnPushDialog(PushDialogEvent push)
    {
        ActiveDialogs.Push(push.Data);
        CurrentActiveDialog = push.Data;
    }

    private void OnPopDialog(PopDialogEvent _)
    {
        if (ActiveDialogs.Count > 0)
        {
            ActiveDialogs.Pop();
        }

        CurrentActiveDialog = ActiveDialogs.Count > 0 ? ActiveDialogs.Peek() : null;
    }

    private void OnPushPopup(PushContextPopupEvent push) => CurrentActivePopup = push.Data;

    private void OnPopPopup(PopContextPopupEvent _)
    {
    }

    private void OnThinkingButtonCreated(ThinkingElementButtonCreatedEvent created) => ThinkingElementsSelectorButtons.Add(created.Data);
}
