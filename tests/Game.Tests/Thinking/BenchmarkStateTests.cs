using Engine;
using Game.Tests.Thinking;

/// <summary>The busiest benchmark state is reached on the real case 2 scene, so that a frame benchmark measures what it says.</summary>
public sealed class BenchmarkStateTests
{
    [Fact]
    public void The_busiest_state_has_every_page_on_the_desk_one_opened_and_the_clue_panel_open_beside_it()
    {
        BenchmarkStateDirector? director = null;
        using var bed = new ThinkingSceneBed(
            scene => director = BenchmarkStateDirector.Direct(scene, BenchmarkState.Named("busiest")!),
            sceneName: "chapter_01_scenario_02",
            realCluePanel: true);

        Assert.True(bed.Host.StepUntil(() => director!.IsReady, 1200));

        var pages = bed.Thinking.GetThinkingElements();
        Assert.True(pages.Length >= 3, $"{pages.Length} pages");
        Assert.All(pages, page => Assert.True(page.IsDiscovered, page.thinkingElementName));
        // Two pages were opened; the clue panel opening on a blank takes the second page's place.
        Assert.Single(bed.Thinking.GetFoccusedThinkingElements());
        Assert.True(ScenarioController.Instance!.isThinkingPanelVisable);
        Assert.True(SceneObject.FindObjectOfType<HintSelectionPanel>()!.isShowing);
    }
}
