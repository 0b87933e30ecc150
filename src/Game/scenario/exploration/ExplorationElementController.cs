using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// One exploration element, a room or a dialog: its data, its text panels and their clue spots, the check
/// that everything inside a dialog is seen and collected, the interaction layer notices and the cross-fade
/// of a time navigation.
/// </summary>
public abstract class ExplorationElementController : Component, IDTExplorationElement
{
    public ExplorationElementSetupData explorationElementData = new();
    public Image? mainImage;
    public CanvasGroup? canvasGroup;

    /// <summary>The element's text panels that hold clue spots.</summary>
    public List<DTLocalizedPanel> dtLocPanelReferences = new();

    /// <summary>The clue spots of those panels.</summary>
    public List<DTTextHint> allHintReferences = new(GameGlobals.ALLOC_EXPLORATION_HINTS);

    public float fadeInAnimDuration = 0.15f;

    /// <summary>The hotspots that must all be seen; the data's hotspots unless set.</summary>
    public List<HotspotSetupData> hotspotsInExplorationElement = new();

    /// <summary>The hotspot that opened this element (dialogs only).</summary>
    public string parentHotspotId = string.Empty;

    public bool initialStartCalled;

    private readonly HashSet<DTLocalizedPanel> appliedPanels = new();
    private List<DTLocalizedPanel> panels = new();

    public string ExplorationElementId => explorationElementData.id;

    public List<DTTextHint> GetHints() => allHintReferences;

    /// <summary>Chains the clue spots for the gamepad in reading order: each one's previous, left and up is the one before, its next, right and down the one after.</summary>
    public void ConfigureNavigation()
    {
        var items = allHintReferences.Select(hint => hint.GetButtonNavigation()).ToList();
        for (var i = 0; i < items.Count; i++)
        {
            var previous = i > 0 ? items[i - 1] : null;
            var next = i < items.Count - 1 ? items[i + 1] : null;
            items[i]?.ConfigureLineairDirections(previous, next);
            items[i]?.ConfigureDirections(previous, next, previous, next);
        }
    }

    /// <summary>
    /// Reports the element complete to its opening hotspot when every hotspot in it is seen here and every
    /// clue spot of its panels is collected here. Nothing for an element not opened from a hotspot.
    /// </summary>
    public void CheckCollectedStatus()
    {
        if (hotspotsInExplorationElement.Count == 0)
        {
            hotspotsInExplorationElement = explorationElementData.hotspots;
        }

        if (parentHotspotId.Length == 0 || ExplorationController.Instance is not { } exploration)
        {
            return;
        }

        var id = explorationElementData.id;
        var allSeen = hotspotsInExplorationElement.All(hotspot =>
            exploration.seenHotspots.TryGetValue(hotspot.hotspotId, out var elementId) && elementId == id);
        // Until every panel has its text, its clue spots are not known, so nothing counts as collected.
        var allCollected = appliedPanels.Count == panels.Count && dtLocPanelReferences.All(panel =>
            panel.hintReferences.All(hint => exploration.CheckRecordedHintSpots(hint.hintspotId, panel.dtPanelId, id)));
        if (allSeen && allCollected)
        {
            EventHandler.Instance().Publish(new DialogChildsSeenEvent(parentHotspotId, id));
        }
    }

    protected override void OnCreate()
    {
        var bus = EventHandler.Instance();
        bus.SubscribeTo<HotspotClickRefferalEvent>(OnHotspotClickRefferal);
        bus.SubscribeTo<HintspotsCollectedEvent>(OnHintspotsCollected);
        bus.SubscribeTo<ExplorationElementFadeInEvent>(OnFadeIn);
        panels = SceneObject.GetComponentsInChildren<DTLocalizedPanel>(includeInactive: true);
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].SetDtPanelId(i);
            panels[i].RegisterForLocalizationAppliedEvent(OnPanelTextApplied);
        }
    }

    protected override void OnFirstRun()
    {
        EventHandler.Instance().Publish(new ActivateLayerEvent(Name));
        initialStartCalled = true;
    }

    protected override void OnEnable()
    {
        if (initialStartCalled)
        {
            EventHandler.Instance().Publish(new ActivateLayerEvent(Name));
        }
    }

    protected override void OnDisable() => CheckCollectedStatus();

    protected override void OnDestroy()
    {
        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<HotspotClickRefferalEvent>(OnHotspotClickRefferal);
        bus.UnsubscribeFrom<HintspotsCollectedEvent>(OnHintspotsCollected);
        bus.UnsubscribeFrom<ExplorationElementFadeInEvent>(OnFadeIn);
    }

    private void OnHotspotClickRefferal(HotspotClickRefferalEvent referral)
    {
        if (referral.ChildExplorationElementId == explorationElementData.id)
        {
            parentHotspotId = referral.HotspotId;
        }
    }

    private void OnHintspotsCollected(HintspotsCollectedEvent _) => CheckCollectedStatus();

    /// <summary>A panel's text is in (again, after a language change): its clue spots count from now on.</summary>
    private void OnPanelTextApplied(DTLocalizedPanel panel)
    {
        appliedPanels.Add(panel);
        dtLocPanelReferences = panels.Where(known => appliedPanels.Contains(known) && known.hintReferences.Count > 0).ToList();
        allHintReferences = dtLocPanelReferences.SelectMany(known => known.hintReferences).ToList();
        ConfigureNavigation();
        if (appliedPanels.Count == panels.Count)
        {
            CheckCollectedStatus();
            EventHandler.Instance().Publish(new ExplorationElementControllerPanelsLocalizationLoaded(explorationElementData.id));
        }
    }

    /// <summary>The element entered by a time navigation fades in over the room left, which then goes.</summary>
    private void OnFadeIn(ExplorationElementFadeInEvent fade)
    {
        if (fade.MovingToBackgroundName != explorationElementData.id)
        {
            return;
        }

        SceneObject.SetActive(true);
        if (canvasGroup is null)
        {
            HideBackground(fade.MovingFromBackgroundName);
            return;
        }

        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, fadeInAnimDuration).SetTarget(canvasGroup).OnComplete(() => HideBackground(fade.MovingFromBackgroundName));
    }

    private static void HideBackground(string id) =>
        ExplorationController.Instance?.backgrounds
            .FirstOrDefault(room => room.GetComponent<ExplorationBackground>()?.explorationElementData.id == id)
            ?.SetActive(false);
}
