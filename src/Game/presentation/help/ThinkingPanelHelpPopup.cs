/*
 * Remembers the page help whose button was clicked and draws its remaining mistake checks before
 * showing itself. Clicks arrive through an event on the ThinkingElementHelp type, held from
 * creation to destruction. Both choices hide the popup first, then hand over: tips to the running
 * scenario, a check to the remembered help.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The help of a deduction page that is filled but not right: it offers a mistake check, showing the
/// page's checks left, or the tips. Opened by the page's help button.
/// </summary>
public sealed class ThinkingPanelHelpPopup : UIDialog
{
    public ThinkingElementHelp? thinkingElementHelpClicked;
    public Button? checkForMistakesButton;
    public SceneObject? mistakeCheckCountersHolder;
    public List<Image> mistakeChecksAvailableIcons = new();
    public Sprite? mistakeCheckIconEmpty;
    public Sprite? mistakeCheckIconFilled;

    protected override void OnCreate() => ThinkingElementHelp.OnHelpButtonClicked += OnHelpButtonClicked;

    /// <summary>
    /// The event belongs to the type, so it would keep calling a destroyed popup that stayed
    /// subscribed.
    /// </summary>
    protected override void OnDestroy() => ThinkingElementHelp.OnHelpButtonClicked -= OnHelpButtonClicked;

    public void OnCloseClicked() => Hide();

    public void OnHintsClicked()
    {
        Hide();
        SceneServices.Find<IRunningScenario>()?.OnTipsButton();
    }

    public void OnCheckForMistakesClicked()
    {
        // Checks again at the click, though Redraw has already disabled the button when no checks
        // are left; a refusal leaves the popup open.
        if (thinkingElementHelpClicked is not { } help || !help.GetMistakeChecksAvailable())
        {
            Log.Error("Exceeded maximum mistake checks.");
            return;
        }

        Hide();
        // Read before the check is carried out, since the report wants the number left before this
        // one is spent.
        help.GetMistakeChecksCount(out int maximum, out int used);
        SceneServices.Find<IHelpAnalytics>()?.OnMistakeCheckerUsed(ShellServices.Profile, ScenarioController.Instance?.GetCurrentScenarioData(), FirstPageName(), maximum - used);
        help.OnMistakeCheckButtonPress();
    }

    private void OnHelpButtonClicked(ThinkingElementHelp help)
    {
        thinkingElementHelpClicked = help;
        Redraw();
        Show();
    }

    private void Redraw()
    {
        if (thinkingElementHelpClicked is not { } help)
        {
            return;
        }

        if (checkForMistakesButton is not null)
        {
            checkForMistakesButton.Interactable = help.GetMistakeChecksAvailable();
        }

        help.GetMistakeChecksCount(out int maximum, out int used);
        mistakeCheckCountersHolder?.SetActive(maximum != 0);
        for (int i = 0; i < mistakeChecksAvailableIcons.Count; i++)
        {
            var icon = mistakeChecksAvailableIcons[i];
            icon.SceneObject.SetActive(i < maximum);
            // With a maximum of 3 and 1 used, icons 0 and 1 are filled, icon 2 is empty and later
            // ones are hidden.
            icon.Sprite = i < maximum - used ? mistakeCheckIconFilled : mistakeCheckIconEmpty;
        }
    }

    private static string FirstPageName() =>
        (ScenarioController.Instance?.GetThinkingController() as ThinkingController)?.GetThinkingElements().FirstOrDefault()?.thinkingElementName ?? string.Empty;
}
