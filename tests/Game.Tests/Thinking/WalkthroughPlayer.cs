using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>Plays walkthrough steps as a player does: pointer clicks on hotspots, clue words, the dimmed room, blanks and the clue panel.</summary>
public sealed class WalkthroughPlayer(HeadlessHost host)
{
    private HeadlessHost Host => host;

    private static ScenarioController Scenario => ScenarioController.Instance!;

    private static ThinkingController Thinking => (ThinkingController)Scenario.thinkingController!;

    public void Play(WalkthroughStep step)
    {
        switch (step.Action)
        {
            case WalkthroughAction.Press:
                // An open dialog is searched instead of the room, so a room hotspot cannot be
                // pressed until the dialog is closed.
                Click(OpenDialog() is { } dialog ? Hotspot(step.Target, dialog.SceneObject) : Hotspot(step.Target, VisibleRoom()), step);
                break;
            case WalkthroughAction.Tap:
                // Collected clues are passed over, so tapping the same word twice in one dialog
                // needs a second uncollected clue; otherwise the step's text becomes the failure
                // message.
                var clue = OpenDialog()?.GetHints().FirstOrDefault(hint => hint.collectHintTextKey == step.Target && !hint.isCollected);
                Assert.True(clue is not null, step.Text);
                Click(clue.touchArea!.SceneObject, step);
                break;
            case WalkthroughAction.Close:
                // The target names the dialog that must be open, so a walkthrough that has drifted
                // fails before the click.
                Assert.Equal(step.Target, OpenDialog()?.ExplorationElementId);
                Host.Click(new Vector2(20, 20));
                Host.AdvanceSeconds(0.5);
                Assert.Null(OpenDialog());
                break;
            case WalkthroughAction.Place:
                Place(step);
                break;
            case WalkthroughAction.Expect:
                Assert.True(Scenario.isScenarioSavedAsCompleted, step.Text);
                break;
        }
    }

    private void Place(WalkthroughStep step)
    {
        var page = Thinking.GetThinkingElements().Single(element => element.Blanks().Any(blank => blank.GetPuzzleId() == step.Target));
        // The arrow is clicked only while the panel is hidden, so consecutive placements leave it
        // open.
        if (!Scenario.isThinkingPanelVisable)
        {
            Host.Click(Host.FindObject("ScenarioCanvas/ThinkingPanel/SwitchArrow")!);
                Host.AdvanceSeconds(0.5);
        }

        if (!page.IsFocussedElement())
        {
            Click(SelectorButton(page), step);
        }

        // Selecting the blank comes first because it decides which words the clue panel offers.
        Click(page.Blanks().Single(blank => blank.GetPuzzleId() == step.Target).SceneObject, step);
        Click(SceneObject.FindObjectOfType<StandInCluePanel>()!.Word(step.Word).SceneObject, step);
        Assert.Equal(step.Word, page.Blanks().Single(blank => blank.GetPuzzleId() == step.Target).textKey);
    }

    private void Click(SceneObject target, WalkthroughStep step)
    {
        Assert.True(target.ActiveInHierarchy, step.Text);
        Host.Click(target);
        Host.AdvanceSeconds(0.6);
    }

    private static SceneObject SelectorButton(ThinkingElement page) =>
        SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>()!.selectorButtons.Single(button => button.GetThinkingElement() == page).SceneObject;

    private static ExplorationDialog? OpenDialog() =>
        ExplorationController.Instance!.dialogsDictionary.Values.FirstOrDefault(dialog => dialog.SceneObject.ActiveInHierarchy);

    private static SceneObject VisibleRoom() => Scenario.VisibleRoom()!.SceneObject;

    /// <summary>
    /// Throws unless exactly one hotspot under the given object has the id.
    /// </summary>
    private static SceneObject Hotspot(string id, SceneObject within) =>
        within.GetComponentsInChildren<HotspotController>().Single(hotspot => hotspot.hotspotData.hotspotId == id).SceneObject;
}
