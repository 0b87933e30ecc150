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
}
