using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The help of a thinking element: its help button (shown while the page is filled but not right) and its
/// budget of mistake checks, kept in the player's progress. Spending a check marks every blank of the page
/// right or wrong until the next change. Lives on the page's own object.
/// </summary>
public sealed class ThinkingElementHelp : Component
{
    private const float buttonJumpPower = 25;
    private const float buttonJumpDuration = 1;

    public ThinkingElement? thinkingElement;
    public SceneObject? helpButton;

    /// <summary>The budget of a page unless it is given another.</summary>
    public const int DefaultMistakeChecks = 3;

    /// <summary>A negative value means unlimited checks, 0 none.</summary>
    public int maximumMistakeChecks = DefaultMistakeChecks;
    public int mistakeChecksUsed;
    public Sprite? markerSpriteCorrect;
    public Sprite? markerSpriteIncorrect;
    public Sprite? frameSpriteCorrect;
    public Sprite? frameSpriteIncorrect;
    public List<Image> mistakeChecksAvailableIcons = new();
    public Sprite? mistakeCheckIconEmpty;
    public Sprite? mistakeCheckIconFilled;

    /// <summary>Raised when a help button is pressed; the help popup listens and may spend a check.</summary>
    public static event Action<ThinkingElementHelp>? OnHelpButtonClicked
    {
        add => onHelpButtonClickedHandlers.Add(value);
        remove => onHelpButtonClickedHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<ThinkingElementHelp>> onHelpButtonClickedHandlers = new();

    /// <summary>Spends one mistake check and runs the check with verdicts; with none left it logs an error.</summary>
    public void OnMistakeCheckButtonPress()
    {
        if (maximumMistakeChecks >= 0 && (maximumMistakeChecks == 0 || mistakeChecksUsed >= maximumMistakeChecks))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Exceeded maximum mistake checks ({0} / {1})", mistakeChecksUsed, maximumMistakeChecks));
            return;
        }

        mistakeChecksUsed++;
        RefreshMistakeCheckerIcons();
        if (!IsAlive(thinkingElement))
        {
            return;
        }

        if (ScenarioController.Instance is { } scenario && IsAlive(PlayerProfileController.Instance))
        {
            PlayerProfileController.Instance.SaveThinkingElementHelpsUsed(scenario.GetCurrentScenarioData(), thinkingElement.thinkingElementName, mistakeChecksUsed);
        }

        SolutionController.Instance?.CheckSolvedPuzzles(thinkingElement.thinkingElementType, thinkingElement.thinkingElementName, false, true);
    }

    public bool GetMistakeChecksAvailable() => maximumMistakeChecks < 0 || (maximumMistakeChecks > 0 && mistakeChecksUsed < maximumMistakeChecks);

    public void GetMistakeChecksCount(out int maximum, out int used) => (maximum, used) = (maximumMistakeChecks, mistakeChecksUsed);

    public void OnHelpButtonPress() => onHelpButtonClickedHandlers.Handlers?.Invoke(this);

    /// <summary>Shows the help button, with a jump when it appears, for a page that is filled but not right; hides it otherwise.</summary>
    public void TryShowButton(ThinkingHeaderMessage headerMessage)
    {
        if (helpButton is null)
        {
            return;
        }

        bool show = headerMessage is ThinkingHeaderMessage.MostWrong or ThinkingHeaderMessage.NearlySolved;
        if (show && !helpButton.ActiveSelf)
        {
            helpButton.SetActive(true);
            var rect = helpButton.GetRectTransform();
            rect.TweenLocalJump(rect.LocalPosition, buttonJumpPower, 1, buttonJumpDuration).SetTarget(rect);
        }
        else if (!show)
        {
            helpButton.SetActive(false);
        }
    }

    /// <summary>Icon i is shown when i is below the maximum, filled while a check is left for it.</summary>
    public void RefreshMistakeCheckerIcons()
    {
        for (int i = 0; i < mistakeChecksAvailableIcons.Count; i++)
        {
            var icon = mistakeChecksAvailableIcons[i];
            bool shown = i < maximumMistakeChecks;
            icon.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            icon.Sprite = i < maximumMistakeChecks - mistakeChecksUsed ? mistakeCheckIconFilled : mistakeCheckIconEmpty;
            icon.SetNativeSize();
            Log.Debug(string.Format(CultureInfo.InvariantCulture, "i {0} | used {1} | {2}", i, mistakeChecksUsed, icon.Sprite?.Name));
        }
    }

    protected override void OnCreate()
    {
        thinkingElement ??= GetComponent<ThinkingElement>();
        if (!IsAlive(thinkingElement))
        {
            Log.Error("No ThinkingElement found on " + SceneObject.Name);
        }

        EventHandler.Instance().SubscribeTo<MistakeCheckerEvent>(MistakeCheckFeedback);
        helpButton?.SetActive(false);
        InitializeIcons();
    }

    protected override void OnFirstRun() => StartSequence(LoadUsedChecks());

    protected override void OnDestroy() => EventHandler.Instance().UnsubscribeFrom<MistakeCheckerEvent>(MistakeCheckFeedback);

    private void InitializeIcons()
    {
        if (mistakeChecksAvailableIcons.Count < maximumMistakeChecks)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "ThinkingElementHelp doesn't have enough icons for {0} mistake checks.", maximumMistakeChecks));
            return;
        }

        RefreshMistakeCheckerIcons();
    }

    private IEnumerator<object?> LoadUsedChecks()
    {
        yield return new WaitUntil(PlayerProfileController.IsReady);
        if (IsAlive(thinkingElement) && ScenarioController.Instance is { } scenario)
        {
            mistakeChecksUsed = PlayerProfileController.Instance!.LoadThinkingElementHelpsUsed(scenario.GetCurrentScenarioData(), thinkingElement.thinkingElementName);
        }

        RefreshMistakeCheckerIcons();
    }

    private void MistakeCheckFeedback(MistakeCheckerEvent check)
    {
        var data = check.Data;
        if (!IsAlive(thinkingElement) || data.thinkingElementName != thinkingElement.thinkingElementName)
        {
            return;
        }

        SceneServices.PlaySound("solverAlmostCorrect");
        foreach (var blank in thinkingElement.GetMistakeCheckIcons())
        {
            string puzzleId = blank.GetPuzzleId();
            if (data.puzzleMistakeCheckResults.TryGetValue(puzzleId, out bool correct))
            {
                blank.ShowFeedback(correct, thinkingElement, correct ? markerSpriteCorrect : markerSpriteIncorrect, correct ? frameSpriteCorrect : frameSpriteIncorrect);
            }
            else
            {
                Log.Error("Dictionary does not contain a key for " + puzzleId);
            }
        }
    }
}
