using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// One deduction page of the scenario: a localised deduction text with blanks, or a page of pre-placed
/// blanks (identities, card slots). It restores its saved fillings, listens to the solution checker, shows a
/// header verdict, locks itself when solved and reports completion; focused, it sits in a display spot above
/// the dimmed room with the clue panel open.
/// </summary>
public sealed partial class ThinkingElement : Component, IDTThinkingElement, IDiscoverableThinkingElement
{
    /// <summary>The spot index of a page that is not focused.</summary>
    public const int EMPTYSPOT = -1;

    public string thinkingElementName = string.Empty;
    public PostcardType thinkingElementType;
    public bool _isRequiredForSolution;
    public bool _isDisocvered;
    public bool _isAllPuzzlesPreFilled;
    public bool _isIdentityPanelException;
    public int noOfPuzzles;
    public bool isPuzzleCompletlyFilledIn;
    public bool isAllSolutionsCorrect;
    public bool PlayerDataLoadedAndAppliedFirstTime;
    public DTLocalizedPanel? dtPanel;
    public DTDropinLabel[] dropInLabels = [];
    public Sprite? thinkingElementIcon;
    public Sprite? thinkingElementIconOutline;
    public ThinkingElementHeader? headerController;
    public float focusTweenDuration = 0.5f;
    public List<ItemDiscoveryController> itemDiscoveryControllers = new();
    public string[] solvedPuzzleIds = [];
    public string[] solvedTextKeys = [];
    public Tween? focusTweener;
    public SceneObject? originalTransform;
    public int spotIndex = EMPTYSPOT;
    public bool isPanelAllowedForFocus;
    public ThinkingController? thinkingController;
    public Action<DTDropinLabel>? onDtDropInLabelPress;

    // The card picked up with the keys or a pad, waiting for the card it changes places with.
    private DTDropinLabel? pickedCard;

    /// <summary>Shown on a solved page; it lands with a flourish when the page is solved in play.</summary>
    public SceneObject? solvedStamp;

    private bool isRestoring;

    private readonly List<Action<ThinkingElement>> onDiscoveryCallback = new();
    private readonly List<Action<ThinkingElement>> onCompletionStateUpdateCallback = new();
    private SolutionController? subscribedChecker;

    /// <summary>Raised when the page is brought forward to be worked on.</summary>
    public event Action? Opened;

    /// <summary>Raised when the page is put back in its place.</summary>
    public event Action? Closed;

    /// <summary>Raised when the player fills the last blank of the page and the filling is not right.</summary>
    public event Action? JudgedIncorrect;

    public PostcardType ThinkingElementType => thinkingElementType;

    public string ThinkingElementName => thinkingElementName;

    public bool IsRequiredForSolution => thinkingElementType == PostcardType.StoryPostcard || _isRequiredForSolution;

    public bool IsDiscovered => thinkingElementType == PostcardType.StoryPostcard || _isDisocvered;

    public IReadOnlyList<DTDropinLabel> DropinLabels => dropInLabels;

    public int NoOfPuzzles => noOfPuzzles;

    /// <summary>Takes the controller and its blank-press handler; prepares the text panel and the pre-placed blanks.</summary>
    public void Configure(ThinkingController _thinkingController, Action<DTDropinLabel>? _onDtDropInLabelPress)
    {
        thinkingController = _thinkingController;
        onDtDropInLabelPress = _onDtDropInLabelPress;
        dtPanel?.Configure(OnDropInLabelPress, _ => { }, ContextType.ThinkingElement);
        foreach (var label in dropInLabels)
        {
            if (label.GetContextType() != ContTextType.PreSetLabel)
            {
                label.CanBeReplaced(true);
            }

            label.Configure(OnPrePlacedLabelPress, null, null);
        }

        ChainPrePlacedBlanks();
    }

    public DTPanel? GetDTPanel() => dtPanel;

    public Sprite? GetThinkingElementIcon() => thinkingElementIcon;

    public Sprite? GetThinkingElementIconOutline() => thinkingElementIconOutline;

    /// <summary>Marks the page discovered (it never becomes undiscovered again) and tells the discovery listeners.</summary>
    public void SetDiscovered(bool discovered)
    {
        if (!discovered || _isDisocvered)
        {
            return;
        }

        _isDisocvered = true;
        if (!isAllSolutionsCorrect)
        {
            SetBlanksInteractable(true);
        }

        foreach (var callback in onDiscoveryCallback.ToArray())
        {
            callback(this);
        }
    }

    public bool HasUndiscoveredMaterial() => itemDiscoveryControllers.Any(item => IsAlive(item) && !item.isItemDiscovered);

    public void RegisterDiscoveryCallback(Action<ThinkingElement> callback) => onDiscoveryCallback.Add(callback ?? throw new ArgumentNullException(nameof(callback)));

    public void UnregisterDiscoveryCallback(Action<ThinkingElement> callback) => onDiscoveryCallback.Remove(callback);

    public void RegisterCompletionStateUpdate(Action<ThinkingElement> callback) => onCompletionStateUpdateCallback.Add(callback ?? throw new ArgumentNullException(nameof(callback)));

    public void UnRegisterCompletionStateUpdate(Action<ThinkingElement> callback) => onCompletionStateUpdateCallback.Remove(callback);

    /// <summary>Every blank of the page: the text panel's in reading order, else the pre-placed ones.</summary>
    public List<DTDropinLabel> Blanks() =>
        (dtPanel is not null ? dtPanel.dropInLabelRefences : dropInLabels.AsEnumerable()).Where(label => IsAlive(label)).ToList();

    /// <summary>Logs whether the page has a text or blanks and a header; true when it has both.</summary>
    public bool ValidationTest()
    {
        bool hasContent = dtPanel is not null || dropInLabels.Length > 0;
        bool hasHeader = headerController is not null;
        if (!hasContent)
        {
            Log.Debug("[" + GameGlobals.FormattedValidationText(false) + "] has dtPanel or dropInLabels");
        }

        if (!hasHeader)
        {
            Log.Debug("[" + GameGlobals.FormattedValidationText(false) + "] reference to headerController");
        }

        return hasContent && hasHeader;
    }

    protected override void OnCreate() => spotIndex = EMPTYSPOT;

    protected override void OnFirstRun()
    {
        originalTransform = SceneObject.Parent;
        FitIntoHome();
        // A page not found yet lies in the thinking panel for all to see, but takes no word until it is found.
        if (!IsDiscovered)
        {
            SetBlanksInteractable(false);
        }

        if (_isAllPuzzlesPreFilled)
        {
            headerController?.SetHeader(ThinkingHeaderMessage.SpecialKnownInfo);
        }

        if (_isIdentityPanelException)
        {
            headerController?.SetHeader(ThinkingHeaderMessage.EmptySlots);
        }

        if (thinkingElementType == PostcardType.StoryPostcard)
        {
            headerController?.SetHeader(ThinkingHeaderMessage.EmptySlots);
            SolutionController.Instance?.CheckSolvedPuzzles(thinkingElementType, thinkingElementName, false, false);
        }

        StartSequence(InitialisationSequence());
    }

    protected override void OnDestroy()
    {
        ScenarioController.OnThinkingPanelVisable -= OnThinkingPanelVisable;
        EventHandler.Instance().UnsubscribeFrom<ThinkingElementPuzzleAmountSetEvent>(OnPuzzleAmountSet);
        if (subscribedChecker is not null)
        {
            subscribedChecker.OnSolutionCheckCompleted -= OnSolutionCheckFeedback;
        }
    }

    private IEnumerator<object?> InitialisationSequence()
    {
        if (thinkingElementType == PostcardType.CardGame_JustOrder)
        {
            GiveCardSlotsTheirStoryIds();
        }

        itemDiscoveryControllers = SceneObject.GetComponentsInChildren<ItemDiscoveryController>(includeInactive: true).ToList();
        ShowStartingHeaderOfPrePlacedPage();
        ScenarioController.OnThinkingPanelVisable += OnThinkingPanelVisable;
        yield return new WaitUntil(() => IsAlive(SolutionController.Instance));
        subscribedChecker = SolutionController.Instance!;
        subscribedChecker.OnSolutionCheckCompleted += OnSolutionCheckFeedback;
        EventHandler.Instance().SubscribeTo<ThinkingElementPuzzleAmountSetEvent>(OnPuzzleAmountSet);
        if (dtPanel is not null)
        {
            // Every applied text (again after a change of language) is a fresh text: the fillings go back in.
            dtPanel.RegisterForLocalizationAppliedEvent(_ => RestoreFillingsAndCheck());
        }
        else
        {
            RestoreFillingsAndCheck();
        }
    }

    // A page of pre-placed blanks says from the start what it waits for, as a text page does; its restored
    // fillings and found items update the header afterwards.
    private void ShowStartingHeaderOfPrePlacedPage()
    {
        if (dtPanel is null && !_isAllPuzzlesPreFilled && !_isIdentityPanelException)
        {
            headerController?.SetHeader(HasUndiscoveredMaterial() ? ThinkingHeaderMessage.Undiscovered : ThinkingHeaderMessage.EmptySlots);
        }
    }

    // A card page that only orders its cards takes its slots' ids from its story text, slot by slot.
    private void GiveCardSlotsTheirStoryIds()
    {
        var labels = SolutionController.Instance?.GetStoryPostCardLabels(thinkingElementName)?.labelsInSolver;
        if (labels is null || labels.Count != dropInLabels.Length)
        {
            return;
        }

        for (int i = 0; i < dropInLabels.Length; i++)
        {
            dropInLabels[i].SetPuzzleId(labels[i]);
        }
    }

    private void ChainPrePlacedBlanks()
    {
        var items = dropInLabels.Select(label => label.GetButtonNavigation()).ToList();
        for (int i = 0; i < items.Count; i++)
        {
            var previous = i > 0 ? items[i - 1] : null;
            var next = i < items.Count - 1 ? items[i + 1] : null;
            items[i]?.ConfigureDirections(previous, next, previous, next);
            items[i]?.ConfigureLineairDirections(previous, next);
        }

        if (items.Count > 0)
        {
            items[0]?.SetIsFirstItem();
            items[^1]?.SetIsLastItem();
        }
    }

    private void OnThinkingPanelVisable(bool visible) => isPanelAllowedForFocus = visible;

    private void OnPuzzleAmountSet(ThinkingElementPuzzleAmountSetEvent amountSet)
    {
        if (amountSet.Data.ThinkingElementName == thinkingElementName)
        {
            noOfPuzzles = amountSet.Data.TotalPuzzleAmount;
        }
    }

    private void NotifyCompletionState()
    {
        foreach (var callback in onCompletionStateUpdateCallback.ToArray())
        {
            callback(this);
        }
    }
}
