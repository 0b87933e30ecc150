using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>Every shipped scenario played from a fresh save by its walkthrough with the real pointer, then found solved after a restart.</summary>
public sealed class WalkthroughTests
{
    public static TheoryData<string> ScenesWithWalkthroughs()
    {
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        return new TheoryData<string>(ScenarioScenes.SceneNames().Where(scene => Walkthrough.Load(scene) is not null));
    }

    [Theory]
    [MemberData(nameof(ScenesWithWalkthroughs))]
    public void The_walkthrough_solves_the_scenario_and_the_solution_is_kept(string sceneName)
    {
        var walkthrough = Walkthrough.Load(sceneName)!;
        using var bed = new ThinkingSceneBed(sceneName: sceneName);
        var player = new WalkthroughPlayer(bed);

        foreach (var step in walkthrough.steps)
        {
            player.Play(step);
        }

        bed.Restart();
        Assert.True(bed.Scenario.isScenarioSavedAsCompleted);
        Assert.All(bed.Thinking.GetThinkingElements().Where(page => page.IsRequiredForSolution), page => Assert.True(page.isAllSolutionsCorrect, page.thinkingElementName));
    }

    /// <summary>Plays walkthrough steps as a player does: pointer clicks on hotspots, clue words, the dimmed room, blanks and the clue panel.</summary>
    private sealed class WalkthroughPlayer(ThinkingSceneBed bed)
    {
        private HeadlessHost Host => bed.Host;

        public void Play(WalkthroughStep step)
        {
            switch (step.Action)
            {
                case WalkthroughAction.Press:
                    Click(OpenDialog() is { } dialog ? Hotspot(step.Target, dialog.SceneObject) : Hotspot(step.Target, VisibleRoom()), step);
                    break;
                case WalkthroughAction.Tap:
                    var clue = OpenDialog()?.GetHints().FirstOrDefault(hint => hint.collectHintTextKey == step.Target && !hint.isCollected);
                    Assert.True(clue is not null, step.Text);
                    Click(clue.touchArea!.SceneObject, step);
                    break;
                case WalkthroughAction.Close:
                    Assert.Equal(step.Target, OpenDialog()?.ExplorationElementId);
                    Host.Click(new Vector2(20, 20));
                    Host.AdvanceSeconds(0.5);
                    Assert.Null(OpenDialog());
                    break;
                case WalkthroughAction.Place:
                    Place(step);
                    break;
                case WalkthroughAction.Expect:
                    Assert.True(bed.Scenario.isScenarioSavedAsCompleted, step.Text);
                    break;
            }
        }

        private void Place(WalkthroughStep step)
        {
            var page = bed.Thinking.GetThinkingElements().Single(element => element.Blanks().Any(blank => blank.GetPuzzleId() == step.Target));
            if (!bed.Scenario.isThinkingPanelVisable)
            {
                bed.OpenThinkingPanel();
            }

            if (!page.IsFocussedElement())
            {
                Click(bed.SelectorButton(page), step);
            }

            Click(page.Blanks().Single(blank => blank.GetPuzzleId() == step.Target).SceneObject, step);
            Click(bed.CluePanel.Word(step.Word).SceneObject, step);
            Assert.Equal(step.Word, page.Blanks().Single(blank => blank.GetPuzzleId() == step.Target).textKey);
        }

        private void Click(SceneObject target, WalkthroughStep step)
        {
            Assert.True(target.ActiveInHierarchy, step.Text);
            Host.Click(target);
            Host.AdvanceSeconds(0.6);
        }

        private static ExplorationDialog? OpenDialog() =>
            ExplorationController.Instance!.dialogsDictionary.Values.FirstOrDefault(dialog => dialog.SceneObject.ActiveInHierarchy);

        private SceneObject VisibleRoom() => bed.Scenario.VisibleRoom()!.SceneObject;

        private static SceneObject Hotspot(string id, SceneObject within) =>
            within.GetComponentsInChildren<HotspotController>().Single(hotspot => hotspot.hotspotData.hotspotId == id).SceneObject;
    }
}
