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
        var player = new WalkthroughPlayer(bed.Host);

        foreach (var step in walkthrough.steps)
        {
            player.Play(step);
        }

        bed.Restart();
        Assert.True(bed.Scenario.isScenarioSavedAsCompleted);
        Assert.All(bed.Thinking.GetThinkingElements().Where(page => page.IsRequiredForSolution), page => Assert.True(page.isAllSolutionsCorrect, page.thinkingElementName));
    }

    [Fact]
    public void A_press_on_a_hotspot_under_a_remark_presses_the_hotspot()
    {
        using var bed = new ThinkingSceneBed();
        var player = new WalkthroughPlayer(bed.Host);
        var ladder = SceneObject.FindObjectsOfType<HotspotController>().Single(hotspot => hotspot.hotspotData.hotspotId == "hs_ladder");
        var context = bed.Scenario.contextController!;
        var ladderPoint = bed.Host.ScreenPointOf(ladder.SceneObject);
        context.PrepareContext("ctx_window", ladderPoint + new Vector2(150, -150));
        bed.Host.AdvanceSeconds(0.5);
        // Wherever it opened, a remark moved over the ladder's marker still lets the press through.
        context.contextObjParentRect!.Position = ladderPoint;
        context.contextObjRect!.AnchoredPosition = Vector2.Zero;
        context.contextObjRect.Pivot = new Vector2(0.5f, 0.5f);
        Assert.True(context.contextObjRect.WorldRect.Contains(ladderPoint));

        player.Play(WalkthroughStep.Parse(1, "press hs_ladder", out _)!);

        Assert.True(bed.Scenario.IsHintAlreadycollected("hint_leaned"));
    }
}
