using Engine;

/// <summary>
/// Runs the actions of clicked hotspots in list order and keeps the scenario's records of seen hotspots
/// and collected clue spots, mirrored to the profile at every change. One per scene (<see cref="Instance"/>).
/// </summary>
public sealed partial class ExplorationController : Component, IExplorationRecordsSource, IDTHintSpotRecord
{
    private static readonly FlowSlot<ExplorationController> instanceSlot = new();

    public static ExplorationController? Instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }

    /// <summary>Every room of the scenario, each carrying an <see cref="ExplorationBackground"/>.</summary>
    public List<SceneObject> backgrounds = new();

    /// <summary>Every dialog of the scenario, each carrying an <see cref="ExplorationDialog"/>.</summary>
    public List<SceneObject> dialogs = new();

    /// <summary>The animators that <see cref="ActionType.PlayAnimation"/> actions trigger.</summary>
    public List<HotspotAnimator> hotspotAnimators = new();

    public Dictionary<string, ExplorationDialog> dialogsDictionary = new(StringComparer.Ordinal);

    /// <summary>Hotspot id to the id of the element that holds it.</summary>
    public Dictionary<string, string> seenHotspots = new(StringComparer.Ordinal);

    /// <summary>Clue spots collected, in collection order.</summary>
    public List<CollectedHintspotData> collectedHintspots = new();

    /// <summary>The two records above are loaded.</summary>
    public bool isAllLoaded;

    /// <summary>The scenario's discovered items have come back from the save.</summary>
    public bool areItemsRestored;

    /// <summary>Raised for every discovered item, with its action and the world position it was found at.</summary>
    public static event Action<ActionData, Vector2>? OnItemDiscovered
    {
        add => onItemDiscoveredHandlers.Add(value);
        remove => onItemDiscoveredHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<ActionData, Vector2>> onItemDiscoveredHandlers = new();

    /// <summary>Raised with an item's id when a locked hotspot has been opened with it.</summary>
    public static event Action<string>? OnItemUsed
    {
        add => onItemUsedHandlers.Add(value);
        remove => onItemUsedHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<string>> onItemUsedHandlers = new();

    /// <summary>Tells the item's slots that the item has opened its lock.</summary>
    public static void UseItem(string itemId) => onItemUsedHandlers.Handlers?.Invoke(itemId);

    public IReadOnlyDictionary<string, string> SeenHotspots => seenHotspots;

    public IReadOnlyList<CollectedHintspotData> CollectedHintspots => collectedHintspots;

    /// <summary>True when the hotspot is recorded as seen in exactly this element.</summary>
    public bool CheckRecordedHotspots(string hotspotId, string parentExplorationElementId) =>
        seenHotspots.Count > 0 && seenHotspots.TryGetValue(hotspotId, out var elementId) && elementId == parentExplorationElementId;

    /// <summary>True when the first record of this clue spot is in exactly this panel and element.</summary>
    public bool CheckRecordedHintSpots(string hintspotId, string dtPanelId, string explorationElementId)
    {
        var recorded = collectedHintspots.Find(entry => entry.hintspotId == hintspotId);
        return recorded is not null && recorded.dtPanelId == dtPanelId && recorded.explorationElementId == explorationElementId;
    }

    protected override void OnCreate()
    {
        if (IsAlive(Instance))
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        seenHotspots.Clear();
        collectedHintspots.Clear();
        BuildDialogsDictionary();
        HotspotController.OnHotspotClicked += RunHotspotActions;
        ScenarioController.OnDiscoveredItemsLoaded += RestoreDiscoveredItems;
        var bus = EventHandler.Instance();
        bus.SubscribeTo<HotspotSeenEvent>(OnHotspotSeen);
        bus.SubscribeTo<HintspotsCollectedEvent>(OnHintspotCollected);
    }

    protected override void OnFirstRun()
    {
        if (Instance == this)
        {
            StartSequence(LoadRecords());
        }
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        HotspotController.OnHotspotClicked -= RunHotspotActions;
        ScenarioController.OnDiscoveredItemsLoaded -= RestoreDiscoveredItems;
        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<HotspotSeenEvent>(OnHotspotSeen);
        bus.UnsubscribeFrom<HintspotsCollectedEvent>(OnHintspotCollected);
        Instance = null;
    }

    private void BuildDialogsDictionary()
    {
        dialogsDictionary.Clear();
        foreach (var dialogObject in dialogs)
        {
            if (dialogObject.GetComponent<ExplorationDialog>() is not { } dialog)
            {
                continue;
            }

            var id = dialog.explorationElementData.id;
            Log.Debug("CAREFULL :" + dialogObject.Name + id);
            if (!dialogsDictionary.TryAdd(id, dialog))
            {
                Log.Error("ExplorationController: dialog id " + id + " is used twice; " + dialogObject.Name + " is left out");
            }
        }
    }

    private IEnumerator<object?> LoadRecords()
    {
        yield return new WaitUntil(() => PlayerProfileController.IsReady() && Scenario is not null);
        var profile = PlayerProfileController.Instance!;
        var scenario = Scenario!;
        seenHotspots.Clear();
        if (profile.LoadSeenHotspots(scenario, out var seen))
        {
            foreach (var (hotspotId, elementId) in seen)
            {
                seenHotspots[hotspotId] = elementId;
            }
        }

        collectedHintspots.Clear();
        if (profile.LoadCollectedHintspots(scenario, out var collected))
        {
            collectedHintspots.AddRange(collected);
        }

        yield return null;
        isAllLoaded = true;
        ShowItemsUsedEarlier();
    }

    private void OnHotspotSeen(HotspotSeenEvent seen)
    {
        seenHotspots[seen.HotspotId] = seen.ExplorationElementId;
        if (Scenario is { } scenario)
        {
            PlayerProfileController.Instance?.SaveSeenHotspots(scenario);
        }
    }

    private void OnHintspotCollected(HintspotsCollectedEvent collected)
    {
        var entry = new CollectedHintspotData(collected.HintspotId, collected.DTPanelId, collected.ExplorationElementId);
        if (!collectedHintspots.Contains(entry))
        {
            collectedHintspots.Add(entry);
        }

        if (Scenario is { } scenario)
        {
            PlayerProfileController.Instance?.SaveCollectedHintspots(scenario);
        }
    }

    /// <summary>Items restored from the save are discovered again at the zero position, so no message shows.</summary>
    private void RestoreDiscoveredItems(List<string> items)
    {
        foreach (var item in items.ToArray())
        {
            onItemDiscoveredHandlers.Handlers?.Invoke(new ActionData { actionType = ActionType.DiscoverItem, actionValue = item }, Vector2.Zero);
        }

        areItemsRestored = true;
        ShowItemsUsedEarlier();
    }

    // Items and seen records come back from the save in either order; once both are in, an item held whose
    // lock was opened in an earlier game (the hotspot seen, or a hotspot seen in a close-up it opens) shows as used.
    private void ShowItemsUsedEarlier()
    {
        if (!isAllLoaded || !areItemsRestored || ScenarioController.Instance is not { } scenario)
        {
            return;
        }

        foreach (var hotspot in scenario.scenarioSetupData.explorationElements.SelectMany(element => element.hotspots))
        {
            if (hotspot.hotspotLock is { } opened && scenario.DiscoveredItems.Contains(opened.itemId) && WasOpened(hotspot))
            {
                UseItem(opened.itemId);
            }
        }
    }

    private bool WasOpened(HotspotSetupData hotspot) =>
        seenHotspots.ContainsKey(hotspot.hotspotId) || hotspot.hotspotActions.Exists(action =>
            action.actionType == ActionType.OpenDialog && seenHotspots.ContainsValue(action.actionValue));

    private static ScenarioSetupData? Scenario => ScenarioController.Instance?.scenarioSetupData;
}
