using Engine;

/// <summary>
/// The scenario's deduction pages: configures them, keeps the selected blank, finds display spots for
/// focused pages, and completes the scenario when every page required for the solution is solved.
/// </summary>
public sealed class ThinkingController : Component, IThinkingController, IDropInLabelCountSource, IThinkingElementListSource
{
    public ThinkingElement[] thinkingElements = [];
    public DTDropinLabel? currentlySelectedInThinkingElementselected;
    public List<ThinkingElement> thinkingElementsRequiredForSolution = new();
    public List<ThinkingElement> focussedThinkingElements = new();

    /// <summary>Seconds a newly solved last page is shown before the scenario completes.</summary>
    public const float solvedMomentSeconds = 1.8f;

    /// <summary>Focuses pages tapped on the desk; without one a tapped page stays where it is.</summary>
    public CollectedThinkingElementsSelector? pageSelector;

    public bool HasFocussedThinkingElement => GetFoccusedThinkingElements().Count > 0;

    public IReadOnlyList<string>? ThinkingElementNames => thinkingElements.Where(element => IsAlive(element)).Select(element => element.thinkingElementName).ToList();

    public ThinkingElement[] GetThinkingElements() => thinkingElements;

    public ThinkingElement? GetThinkingElement(string thinkingElementName) =>
        thinkingElements.FirstOrDefault(element => IsAlive(element) && element.thinkingElementName == thinkingElementName);

    public int GetDropInLabelCount(string thinkingElementName) => GetThinkingElement(thinkingElementName)?.dropInLabels.Length ?? 0;

    /// <summary>The first page in a display spot, or null.</summary>
    public ThinkingElement? GetFocussedScenarioElement() => GetFoccusedThinkingElements().FirstOrDefault();

    /// <summary>True when a page is in a display spot (asked every frame, so nothing is collected).</summary>
    public bool HasFoccusedThinkingElement()
    {
        foreach (var element in thinkingElements)
        {
            if (IsAlive(element) && element.IsFocussedElement())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every page in a display spot, in array order.</summary>
    public List<ThinkingElement> GetFoccusedThinkingElements()
    {
        focussedThinkingElements = thinkingElements.Where(element => IsAlive(element) && element.IsFocussedElement()).ToList();
        return focussedThinkingElements;
    }

    /// <summary>The selected blank; without one, the selected blank of the focused page's text (then kept).</summary>
    public DTDropinLabel? GetCurrentlySelectedDropInLabel()
    {
        if (!IsAlive(currentlySelectedInThinkingElementselected))
        {
            currentlySelectedInThinkingElementselected = GetFocussedScenarioElement()?.GetDTPanel()?.GetSelectedDropInLabel();
        }

        return IsAlive(currentlySelectedInThinkingElementselected) ? currentlySelectedInThinkingElementselected : null;
    }

    public void SetCurrentlySelected(DTDropinLabel? label) => currentlySelectedInThinkingElementselected = label;

    /// <summary>Deselects and forgets the selected blank.</summary>
    public void ClearCurrentlySelected()
    {
        if (IsAlive(currentlySelectedInThinkingElementselected))
        {
            currentlySelectedInThinkingElementselected.SetSelected(false);
        }

        currentlySelectedInThinkingElementselected = null;
    }

    public void OnDropInLabelPressedInThinkingPanel(DTDropinLabel label) => Log.Debug("ThinkingController: blank " + label.GetPuzzleId() + " pressed");

    /// <summary>
    /// The first shown spot no page occupies (a spot's occupant is the last page in array order with that
    /// spot), or the last shown spot with its occupant when all are taken; 0 without shown spots.
    /// </summary>
    public int GetBestAvailableSpotIdx(out ThinkingElement? occupiedByElement)
    {
        occupiedByElement = null;
        int shown = GetPositioner()?.GetActiveTransformPositions().Count ?? 0;
        if (shown == 0)
        {
            return 0;
        }

        for (int i = 0; i < shown; i++)
        {
            occupiedByElement = thinkingElements.LastOrDefault(element => IsAlive(element) && element.spotIndex == i);
            if (occupiedByElement is null)
            {
                return i;
            }
        }

        return shown - 1;
    }

    /// <summary>A page on the desk was tapped: it is focused as its button would focus it.</summary>
    public void FocusPage(ThinkingElement element)
    {
        if (IsAlive(pageSelector))
        {
            pageSelector.Focus(element);
        }
    }

    /// <summary>The dimmed room was tapped: the focused page steps back.</summary>
    public void OnFadedBackgroundPress() => GetFocussedScenarioElement()?.OnPanelZoomOut();

    /// <summary>Replaces entries that refer to pages no longer alive by the live page of the same name.</summary>
    public void FixThinkingElementsArray()
    {
        if (thinkingElements.All(element => IsAlive(element)))
        {
            return;
        }

        var live = SceneObject.FindObjectsOfType<ThinkingElement>(includeInactive: true);
        for (int i = 0; i < thinkingElements.Length; i++)
        {
            if (!IsAlive(thinkingElements[i]))
            {
                string? name = thinkingElements[i]?.thinkingElementName;
                if (live.FirstOrDefault(element => element.thinkingElementName == name) is { } replacement)
                {
                    thinkingElements[i] = replacement;
                }
            }
        }

        Log.Debug("ThinkingElements array fixed.");
    }

    /// <summary>Logs whether the controller has pages and whether each is complete; true when all are.</summary>
    public bool ValidationTest()
    {
        bool hasElements = thinkingElements.Length > 0;
        Log.Debug("[" + GameGlobals.FormattedValidationText(hasElements) + "] has thinkingElements");
        bool allValid = hasElements;
        for (int i = 0; i < thinkingElements.Length; i++)
        {
            bool present = IsAlive(thinkingElements[i]);
            bool valid = present && thinkingElements[i].ValidationTest();
            Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}] has thinkingElements[{1}]", GameGlobals.FormattedValidationText(present), i));
            Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}] has thinkingElements[{1}] isValid", GameGlobals.FormattedValidationText(valid), i));
            allValid &= valid;
        }

        return allValid;
    }

    /// <summary>The scenario's display spots.</summary>
    public ThinkingElementPositioner? GetPositioner() =>
        IsAlive(ScenarioController.Instance) ? ScenarioController.Instance.GetThinkingElementPositioner() as ThinkingElementPositioner : null;

    protected override void OnCreate()
    {
        EventHandler.Instance().SubscribeTo<ThinkingElementCorrectlyCompleted>(OnThinkingElementCorrectlyCompleted);
        FadedBackground.OnFadedBackgroundClicked += OnFadedBackgroundPress;
    }

    protected override void OnFirstRun() => StartSequence(ConfigureWhenGameDataIsLoaded());

    protected override void OnDestroy()
    {
        EventHandler.Instance().UnsubscribeFrom<ThinkingElementCorrectlyCompleted>(OnThinkingElementCorrectlyCompleted);
        FadedBackground.OnFadedBackgroundClicked -= OnFadedBackgroundPress;
    }

    private IEnumerator<object?> ConfigureWhenGameDataIsLoaded()
    {
        yield return new WaitUntil(GameDataLoader.IsReady);
        foreach (var element in thinkingElements.Where(element => IsAlive(element)))
        {
            element.Configure(this, OnDropInLabelPressedInThinkingPanel);
        }
    }

    private void OnThinkingElementCorrectlyCompleted(ThinkingElementCorrectlyCompleted completed)
    {
        FixThinkingElementsArray();
        thinkingElementsRequiredForSolution = thinkingElements.Where(element => IsAlive(element) && element.IsRequiredForSolution).ToList();
        if (thinkingElementsRequiredForSolution.All(element => element.isAllSolutionsCorrect) && IsAlive(ScenarioController.Instance))
        {
            StartSequence(CompleteAfterSolvedMoment(completed.Data.ThinkingElementName));
        }
    }

    // The last page's verdict, sound and stamp have their moment before the completion panel covers them.
    private IEnumerator<object?> CompleteAfterSolvedMoment(string thinkingElementName)
    {
        yield return new WaitForSeconds(solvedMomentSeconds);
        if (IsAlive(ScenarioController.Instance))
        {
            ScenarioController.Instance.OnScenarioCompleted(thinkingElementName);
        }
    }
}
