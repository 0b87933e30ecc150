using Engine;
using Showcase;

namespace Game.Tests.Thinking;

/// <summary>The thinking showcases play their state in by a player's steps on the real scene, with no error on the way.</summary>
public sealed class ThinkingShowcaseTests : IDisposable
{
    private readonly TestHost host;

    public ThinkingShowcaseTests()
    {
        RealFonts.Install();
        host = new TestHost(new EngineOptions { LogFileName = null });
        ShowcaseScenes.Register(host.Scenes.Catalogue);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_mistake_check_showcase_fills_the_page_from_the_clue_panel_and_spends_a_check_through_its_help()
    {
        host.LoadScene("ThinkingShowcase_MistakeCheck");
        host.AdvanceSeconds(15);

        var page = ((ThinkingController)ScenarioController.Instance!.thinkingController!).GetThinkingElement(ThinkingSceneBed.Page)!;
        Assert.Equal(ThinkingSceneBed.AnswersWithWrong(3), page.Blanks().Select(blank => blank.textKey));
        Assert.True(page.IsFocussedElement());
        Assert.Equal(1, page.GetComponent<ThinkingElementHelp>()!.mistakeChecksUsed);
    }
}
