using Engine;
using Engine.UI;

/// <summary>
/// Plays walkthrough steps in a scenario scene as a player does: pointer clicks on hotspots, clue words,
/// the dimmed room, the thinking panel's arrow, the page selector, blanks and the clue panel.
/// </summary>
public sealed class WalkthroughPlayer(HeadlessHost host)
{
    private const double SettleSeconds = 0.6;

    /// <summary>Plays one step; throws <see cref="WalkthroughFailed"/> naming the step when it cannot be done.</summary>
    public void Play(WalkthroughStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        switch (step.Action)
        {
            case WalkthroughAction.Press:
                Click(Hotspot(step, OpenDialog()?.SceneObject ?? VisibleRoom(step)), step);
                break;
            case WalkthroughAction.Tap:
                var clue = OpenDialog()?.GetHints().FirstOrDefault(hint => hint.collectHintTextKey == step.Target && !hint.isCollected);
                Click(clue?.touchArea?.SceneObject ?? throw Failed(step, "no such clue word left to tap in the open dialog"), step);
                break;
            case WalkthroughAction.Close:
                if (OpenDialog()?.ExplorationElementId != step.Target)
                {
                    throw Failed(step, $"the open dialog is '{OpenDialog()?.ExplorationElementId}'");
                }

                host.Click(new Vector2(20, 20));
                host.AdvanceSeconds(SettleSeconds);
                break;
            case WalkthroughAction.Place:
                Place(step);
                break;
            case WalkthroughAction.Expect:
                if (ScenarioController.Instance is not { isScenarioSavedAsCompleted: true })
                {
                    throw Failed(step, "the scenario is not complete");
                }

                break;
        }
    }

    private void Place(WalkthroughStep step)
    {
        var thinking = ScenarioController.Instance?.GetThinkingController() as ThinkingController
            ?? throw Failed(step, "the scene has no thinking pages");
        var page = thinking.GetThinkingElements().FirstOrDefault(element => element.Blanks().Any(blank => blank.GetPuzzleId() == step.Target))
            ?? throw Failed(step, "no page holds this blank");
        if (!ScenarioController.Instance!.isThinkingPanelVisable)
        {
            Click(host.FindObject("ScenarioCanvas/ThinkingPanel/SwitchArrow") ?? throw Failed(step, "no thinking panel arrow"), step);
        }

        if (!page.IsFocussedElement())
        {
            var selector = SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>() ?? throw Failed(step, "no page selector");
            var button = selector.selectorButtons.FirstOrDefault(candidate => candidate.GetThinkingElement() == page) ?? throw Failed(step, "the page has no selector button");
            Click(button.SceneObject, step);
        }

        Click(Blank(page, step).SceneObject, step);
        var word = SceneObject.FindObjectsOfType<DTDropInLabelHintSelection>()
            .FirstOrDefault(label => label.textKey == step.Word && label.SceneObject.ActiveInHierarchy)
            ?? throw Failed(step, $"the clue panel shows no '{step.Word}'");
        Click(word.SceneObject, step);
        if (Blank(page, step).textKey != step.Word)
        {
            throw Failed(step, $"the blank holds '{Blank(page, step).textKey}'");
        }
    }

    private static DTDropinLabel Blank(ThinkingElement page, WalkthroughStep step) =>
        page.Blanks().First(blank => blank.GetPuzzleId() == step.Target);

    private void Click(SceneObject target, WalkthroughStep step)
    {
        if (!target.ActiveInHierarchy)
        {
            throw Failed(step, $"'{target.Name}' is not on screen");
        }

        host.Click(target);
        host.AdvanceSeconds(SettleSeconds);
    }

    private static ExplorationDialog? OpenDialog() =>
        ExplorationController.Instance?.dialogsDictionary.Values.FirstOrDefault(dialog => dialog.SceneObject.ActiveInHierarchy);

    private static SceneObject VisibleRoom(WalkthroughStep step) =>
        ScenarioController.Instance?.VisibleRoom()?.SceneObject ?? throw Failed(step, "no room is on screen");

    private static SceneObject Hotspot(WalkthroughStep step, SceneObject within) =>
        within.GetComponentsInChildren<HotspotController>().FirstOrDefault(hotspot => hotspot.hotspotData.hotspotId == step.Target)?.SceneObject
        ?? throw Failed(step, $"no hotspot '{step.Target}' in '{within.Name}'");

    private static WalkthroughFailed Failed(WalkthroughStep step, string why) => new($"step {step.Number} '{step.Text}': {why}");
}
