using Engine;
using Engine.UI;
using Game.Tests.Shell;

namespace Game.Tests.Presentation;

/// <summary>The debug menu on the shipped first case, put there as --debug puts it.</summary>
public sealed class ScenarioDebugMenuTests : IDisposable
{
    private const string FirstScenario = "chapter_01_scenario_01";
    private readonly GameTestBed bed = new();
    private readonly Scene scene;

    public ScenarioDebugMenuTests()
    {
        bed.StartServices();
        scene = bed.Open(FirstScenario);
        ScenarioScene.ClickPastTheIntro(bed.Host);
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_normal_run_has_neither_the_menu_nor_the_frame_rate()
    {
        Assert.Null(SceneObject.FindObjectOfType<ScenarioDebugMenu>(includeInactive: true));
        Assert.Null(SceneObject.FindObjectOfType<FPSDisplay>(includeInactive: true));
    }

    [Fact]
    public void Collecting_every_word_and_filling_the_focused_page_solves_it_through_its_blanks_and_the_clue_panel()
    {
        var menu = AddTools();
        menu.OnAddAllHints();
        bed.Host.Click(GameTestBed.Find("ScenarioCanvas/ThinkingPanel/SwitchArrow"));
        bed.Host.AdvanceSeconds(1);
        var selector = SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>()!;
        bed.Host.Click(selector.selectorButtons[0].SceneObject);
        bed.Host.AdvanceSeconds(1);
        var page = SceneServices.Find<ThinkingController>()!.GetFocussedScenarioElement()!;

        menu.OnFillFocusedPage();
        bed.Host.AdvanceSeconds(1);

        Assert.All(page.Blanks(), blank => Assert.NotEqual(string.Empty, blank.textKey));
        Assert.True(page.isAllSolutionsCorrect);
    }

    [Theory]
    [InlineData("hint_leaned")]      // an answer
    [InlineData("hint_ink_blot")]    // a trap a hotspot hands out
    [InlineData("hint_mrs_pargeter")] // a trap in a close-up's text and a hotspot
    public void Collecting_every_word_collects_the_traps_of_the_case_as_well_as_its_answers(string word)
    {
        AddTools().OnAddAllHints();
        bed.Host.AdvanceSeconds(1);

        Assert.Contains(word, bed.Profile.GetCollectedHintForScenario(ScenarioController.Instance!.GetCurrentScenarioData()));
    }

    [Fact]
    public void Completing_the_case_from_the_menu_closes_it_and_records_the_case_complete()
    {
        var menu = AddTools();
        Assert.False(menu.IsShown);
        var opened = new List<bool>();
        EventHandler.Instance().SubscribeTo<ScenarioDebugMenuOpenedEvent>(e => opened.Add(e.Data));

        menu.Show(null);
        Assert.True(menu.IsShown);
        menu.OnShowCompletionDialog();
        bed.Host.AdvanceSeconds(2);

        Assert.False(menu.IsShown);
        Assert.Equal([true, false], opened);
        Assert.True(ScenarioController.Instance!.isScenarioSavedAsCompleted);
    }

    private ScenarioDebugMenu AddTools()
    {
        DeveloperToolsBuilder.AddTo(scene);
        bed.Host.Step();
        Assert.NotNull(FPSDisplay.Instance);
        return SceneObject.FindObjectOfType<ScenarioDebugMenu>(includeInactive: true)!;
    }
}
