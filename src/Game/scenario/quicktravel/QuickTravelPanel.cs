/*
 * Runs entirely on bus events, with `selectedButtonIndex` as the state its handlers share. A
 * status update of true shows the panel and selects the current scenario's button; cycle events
 * then move that selection, and a select event presses it. The press goes back out on the bus,
 * where this panel reacts only to the back button and `QuickTravelManager` loads the scene for the
 * others.
 */
using Engine;

/// <summary>
/// The quick-travel panel: opens and closes on the bus, highlights the current scenario's button, lets the
/// gamepad cycle and pick a button, and hides the page selector while it is open.
/// </summary>
public sealed class QuickTravelPanel : Component
{
    /// <summary>The deduction-page selector, hidden while the panel is open.</summary>
    public SceneObject? thinkingElementSelectionButtons;
    public SceneObject? quickTravelPanel;
    public List<QuickTravelButton> quicktravelButtons = new();
    /// <summary>
    /// Index into `quicktravelButtons`; -1 means no selection, and then cycling and selecting do
    /// nothing.
    /// </summary>
    public int selectedButtonIndex = -1;

    protected override void OnCreate()
    {
        var bus = EventHandler.Instance();
        bus.SubscribeTo<QuickTravelPanelStatusUpdate>(OnStatusUpdate);
        bus.SubscribeTo<QuickTravelMenuButtonPress>(OnButtonPress);
        bus.SubscribeTo<QuickTravelMenuCycle>(OnCycle);
        bus.SubscribeTo<QuickTravelSelect>(OnSelect);
        quickTravelPanel?.SetActive(false);
        QuickTravelManager.Instance?.SetIsQuicktravelPanelActive(false);
    }

    protected override void OnDestroy()
    {
        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<QuickTravelPanelStatusUpdate>(OnStatusUpdate);
        bus.UnsubscribeFrom<QuickTravelMenuButtonPress>(OnButtonPress);
        bus.UnsubscribeFrom<QuickTravelMenuCycle>(OnCycle);
        bus.UnsubscribeFrom<QuickTravelSelect>(OnSelect);
    }

    private void OnStatusUpdate(QuickTravelPanelStatusUpdate update)
    {
        var open = update.Data;
        if (!open)
        {
            // Must come before `SelectCurrentScenario` replaces the index on the next opening, or
            // the old button would stay lit beside the new one.
            Selected?.SetHighlighted(false);
        }

        quickTravelPanel?.SetActive(open);
        QuickTravelManager.Instance?.SetIsQuicktravelPanelActive(open);
        thinkingElementSelectionButtons?.SetActive(!open);
        if (open)
        {
            SelectCurrentScenario();
            ScenarioController.Instance?.HideHintSelectionPanel();
        }
    }

    private void SelectCurrentScenario()
    {
        var current = ScenarioController.Instance?.GetCurrentScenarioNumber();
        // Without a running scenario `current` is null, which equals no button's number, so the
        // index becomes -1.
        selectedButtonIndex = quicktravelButtons.FindIndex(button => button.GetScenarioNumber() == current);
        if (selectedButtonIndex >= 0)
        {
            // The order matters: if the current scenario's button is also the last in the list,
            // the next line lights it again.
            quicktravelButtons[^1].SetHighlighted(false);
            quicktravelButtons[selectedButtonIndex].SetHighlighted(true);
        }
    }

    /// <summary>The back button closes the panel without travelling.</summary>
    private void OnButtonPress(QuickTravelMenuButtonPress press)
    {
        if (press.ScenarioNumber != GameGlobals.OUTOFSCOPELEVEL)
        {
            return;
        }

        thinkingElementSelectionButtons?.SetActive(true);
        quickTravelPanel?.SetActive(false);
        QuickTravelManager.Instance?.SetIsQuicktravelPanelActive(false);
    }

    private void OnCycle(QuickTravelMenuCycle cycle)
    {
        if (Selected is not { } old)
        {
            return;
        }

        var count = quicktravelButtons.Count;
        old.SetHighlighted(false);
        // Stepping back adds `count - 1` so the sum never goes negative before the modulo. With 4
        // buttons, back from 0 gives (0 + 3) % 4 = 3, and forward from 3 gives (3 + 1) % 4 = 0.
        selectedButtonIndex = (selectedButtonIndex + (cycle.Data ? 1 : count - 1)) % count;
        quicktravelButtons[selectedButtonIndex].SetHighlighted(true);
    }

    private void OnSelect(QuickTravelSelect select)
    {
        if (select.Data)
        {
            // Takes the same path as a click, so the back button closes the panel through
            // `OnButtonPress`.
            Selected?.OnButtonClick();
        }
    }

    private QuickTravelButton? Selected =>
        selectedButtonIndex >= 0 && selectedButtonIndex < quicktravelButtons.Count ? quicktravelButtons[selectedButtonIndex] : null;
}
