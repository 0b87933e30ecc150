using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The clue panel: the scenario's collected clue words as a paged grid of clue labels. Shown for a selected
/// blank it lists only the words that fit the blank, and a tapped word goes to the page; shown with no page
/// focused it is the player's own arrangement of the clue slots, re-ordered by tap, drag or drop on a tab.
/// It slides in and out by its pivot; its labels come from and go back to the clue-label pool.
/// </summary>
public sealed partial class HintSelectionPanel : Component, IHintSelectionPanel
{
    public const float HIDDEN_PIVOT_X = 0;
    public const float SHOWN_PIVOT_X = 1;

    /// <summary>Template of the clue labels when the scene has no clue-label pool of its own.</summary>
    public Prefab? dropInLabelPrefab;

    /// <summary>The grid the labels are placed in; its cell size and spacing define the page size.</summary>
    public GridLayoutGroup? gridLayout;

    /// <summary>Shown when the current page has no slots.</summary>
    public SceneObject? noHintsFound;

    /// <summary>Slid in and out by its pivot.</summary>
    public RectTransform? transformToAnimate;

    /// <summary>Where a dragged clue label lives during its drag.</summary>
    public SceneObject? dragTransform;

    public SceneObject? bottomTabsRoot;

    public HintSelectionTab[] tabs = [];

    /// <summary>Where a tapped clue word goes while a blank is selected.</summary>
    public Action<DTDropinLabel>? onSelectionChange;

    /// <summary>The selected blank the panel filters for, or none.</summary>
    public DTDropinLabel? currentlySelected;

    /// <summary>The focused page's panel, or none.</summary>
    public DTPanel? activeDtPanel;

    public Tween? openCloseSequence;

    /// <summary>The scenario played; gives the number of its clue words.</summary>
    public ScenarioSetupData? scenarioData;

    /// <summary>The clue slot whose label is being dragged; -1 for none.</summary>
    public int indexBeingDragged = -1;

    public int currentPageIndex;

    public int pageIndexBeforeSelection;

    public List<SlotHintData> filteredHints = new(GameGlobals.MAX_HINT_SLOTS);

    public List<SlotHintData> hintsForCurrentPage = new(GameGlobals.MAX_HINT_SLOTS);

    /// <summary>Page size, computed once the grid has a size.</summary>
    public int cachedTotalCellsForPage = -1;

    /// <summary>The first slot picked for a tap-to-swap; -1 for none.</summary>
    public int selectedSlotIdxForReOrder = -1;

    /// <summary>The labels shown now.</summary>
    public List<DTDropInLabelHintSelection> dropinLabelReferences = new(GameGlobals.MAX_HINT_SLOTS);

    /// <summary>The label being dragged, kept out of the grid until its drag ends.</summary>
    public DTDropInLabelHintSelection? draggedLabel;

    public float animationDurationShow = 0.3f;

    public float animationDurationHide = 0.3f;

    private ObjectPool<DTDropInLabelHintSelection>? labelPool;

    private float slideTarget = HIDDEN_PIVOT_X;

    private bool subscribed;

    /// <summary>The scene's clue panel, or null.</summary>
    private static readonly FlowSlot<HintSelectionPanel> instanceSlot = new();

    public static HintSelectionPanel? Instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }

    public bool isShowing { get; private set; }

    // Counts the panel's openings, so that a tap can tell whether the page opened it anew.
    private int shows;

    /// <summary>
    /// Shows the panel for <paramref name="currentlySelected"/>, a blank of <paramref name="dtPanel"/> (filtered,
    /// from page 0), or with no blank for every clue slot (back on the page shown before the filtered view).
    /// The grid is built at once; the slide takes <see cref="animationDurationShow"/>.
    /// </summary>
    public void Show(DTPanel? dtPanel, DTDropinLabel? currentlySelected, Action<DTDropinLabel>? onSelectionChange)
    {
        bool wasFiltered = isShowing && IsFiltered;
        activeDtPanel = dtPanel;
        this.currentlySelected = currentlySelected;
        this.onSelectionChange = onSelectionChange;
        isShowing = true;
        shows++;
        selectedSlotIdxForReOrder = -1;
        if (IsFiltered)
        {
            // Only a view of all slots is remembered: moving from blank to blank keeps the page to return to.
            if (!wasFiltered)
            {
                pageIndexBeforeSelection = currentPageIndex;
            }

            currentPageIndex = 0;
        }
        else
        {
            currentPageIndex = pageIndexBeforeSelection;
        }

        UpdatePageTabs();
        CreateOnGridLayout();
        Slide(SHOWN_PIVOT_X, animationDurationShow);
    }

    /// <summary>Slides out, deselects the selected blank and gives every label back to the pool.</summary>
    public void Hide()
    {
        isShowing = false;
        Slide(HIDDEN_PIVOT_X, animationDurationHide);
        if (currentlySelected)
        {
            currentlySelected.SetSelected(false);
        }

        ReturnLabels();
    }

    /// <summary>Hides a showing panel, else shows every clue slot.</summary>
    public void Toggle()
    {
        if (isShowing)
        {
            Hide();
        }
        else
        {
            Show(null, null, null);
        }
    }

    public List<DTDropInLabelHintSelection> GetDropinLabelReferences() => dropinLabelReferences;

    /// <summary>True while a page is focused: a tapped word then goes to its selected blank, and nothing is re-ordered.</summary>
    public bool CanReorder() => !(ClueScenario.HasFocussedPage ?? activeDtPanel is not null);

    public bool HasNavigationFocus() => isShowing && (IsFiltered || CanReorder());

    /// <summary>The navigation item of the first shown label holding the selected blank's word, or null.</summary>
    public IDTNavigationItem? GetPreselectedNavigationItem()
    {
        string word = SelectedWord;
        return dropinLabelReferences.FirstOrDefault(label => label.textKey == word)?.GetButtonNavigation();
    }

    /// <summary>Selects exactly the shown labels holding <paramref name="newSelected"/>'s word.</summary>
    public void UpdateSeletected(DTDropinLabel? newSelected)
    {
        if (dropinLabelReferences is null)
        {
            Log.Error("HintSelectionPanel: dropinLabelReferences was not created");
            return;
        }

        MarkWord(newSelected ? newSelected.textKey : string.Empty);
    }

    private void MarkWord(string word)
    {
        foreach (var label in dropinLabelReferences)
        {
            label.SetSelected(word.Length > 0 && label.textKey == word);
        }
    }

    /// <summary>A press on the dimmed background while showing closes the panel the scenario's way.</summary>
    public void OnFadedBackgroundPress()
    {
        if (!isShowing)
        {
            return;
        }

        ClueScenario.Hide(this);
        SceneServices.PlaySound("panelToggleArrowClick");
    }

    private bool IsFiltered => currentlySelected;

    private string SelectedWord => currentlySelected ? currentlySelected.textKey : string.Empty;

    private static string[] Slots => PlayerProfileController.Instance?.GetCurrentPlayerData().hintSlots ?? [];

    private ObjectPool<DTDropInLabelHintSelection> LabelPool
    {
        get
        {
            if (labelPool)
            {
                return labelPool!;
            }

            labelPool = DTDropInLabelHintSelectionPool.Instance;
            if (!labelPool)
            {
                var own = AddComponent<DTDropInLabelHintSelectionPool>();
                own.template = dropInLabelPrefab ?? DTLabelPrefabs.HintSelectionLabel;
                labelPool = own;
            }

            return labelPool!;
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstRun() => StartSequence(StartUp());

    protected override void OnDestroy()
    {
        openCloseSequence?.Kill();
        if (subscribed)
        {
            var events = EventHandler.Instance();
            events.UnsubscribeFrom<HintFoundEvent>(OnHintFound);
            events.UnsubscribeFrom<HintPanelPageChangedEvent>(OnPageChanged);
            events.UnsubscribeFrom<HintPanelOnTabDropEvent>(OnTabDrop);
            events.UnsubscribeFrom<DTDropInLabelClearEvent>(OnDropInLabelCleared);
            FadedBackground.OnFadedBackgroundClicked -= OnFadedBackgroundPress;
        }

        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Once the profile is there: the scenario, the notices, the hidden pivot and a warm pool for page 0.</summary>
    private IEnumerator<object?> StartUp()
    {
        yield return new WaitUntil(PlayerProfileController.IsReady);
        scenarioData ??= ClueScenario.CurrentScenario;
        dragTransform ??= ClueScenario.DragLayer;
        var events = EventHandler.Instance();
        events.SubscribeTo<HintFoundEvent>(OnHintFound);
        events.SubscribeTo<HintPanelPageChangedEvent>(OnPageChanged);
        events.SubscribeTo<HintPanelOnTabDropEvent>(OnTabDrop);
        events.SubscribeTo<DTDropInLabelClearEvent>(OnDropInLabelCleared);
        FadedBackground.OnFadedBackgroundClicked += OnFadedBackgroundPress;
        subscribed = true;
        if (transformToAnimate is not null && !isShowing)
        {
            transformToAnimate.Pivot = new Vector2(HIDDEN_PIVOT_X, transformToAnimate.Pivot.Y);
        }

        if (!isShowing)
        {
            CreateOnGridLayout();
            ReturnLabels();
        }
    }

    /// <summary>Moves the pivot's x to <paramref name="target"/>; a slide already heading there runs on.</summary>
    private void Slide(float target, float duration)
    {
        if (transformToAnimate is null)
        {
            return;
        }

        if (openCloseSequence is { IsActive: true } && slideTarget == target)
        {
            return;
        }

        openCloseSequence?.Kill();
        slideTarget = target;
        transformToAnimate.Pivot = new Vector2(transformToAnimate.Pivot.X, 0);
        openCloseSequence = transformToAnimate.TweenPivotX(target, duration).SetTarget(transformToAnimate);
    }

    private void OnHintFound(HintFoundEvent message)
    {
        if (isShowing)
        {
            UpdatePageTabs();
            CreateOnGridLayout();
        }
    }

    private void OnPageChanged(HintPanelPageChangedEvent message)
    {
        currentPageIndex = message.Data;
        if (!IsFiltered)
        {
            pageIndexBeforeSelection = message.Data;
        }

        CreateOnGridLayout();
    }

    /// <summary>A blank emptied elsewhere no longer highlights its word here.</summary>
    private void OnDropInLabelCleared(DTDropInLabelClearEvent message)
    {
        if (!isShowing)
        {
            return;
        }

        foreach (var label in dropinLabelReferences.Where(label => label.textKey == message.Data))
        {
            label.SetSelected(false);
        }
    }
}
