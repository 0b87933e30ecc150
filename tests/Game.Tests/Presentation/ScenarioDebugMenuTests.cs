/*
 * Drives the developer tools on a real case: collecting words, filling a page, completing the case
 * and showing the frame rate. The constructor opens the case and clicks past its intro, leaving it
 * in a normal run without tools. Tests that need them call AddTools, which adds them to the loaded
 * scene and returns the menu. They then call the menu's handlers directly and let game time pass
 * before reading the outcome from the profile, the page or the scenario controller.
 */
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
        // Inactive objects are searched too, so a menu that is present but hidden would fail the
        // test.
        Assert.Null(SceneObject.FindObjectOfType<ScenarioDebugMenu>(includeInactive: true));
        Assert.Null(SceneObject.FindObjectOfType<FPSDisplay>(includeInactive: true));
    }

    /// <summary>
    /// The order matters: the words are collected first, then the arrow brings up the pages and the
    /// first selector button puts one in focus. Without a focused page there would be nothing to
    /// fill.
    /// </summary>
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

        // A blank holds its chosen word in textKey, so an empty key means it was left unfilled;
        // the next assertion checks that the words are also the right ones.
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
        // Subscribed before the menu is shown, so that the opening event is recorded too. The list
        // must end as exactly one true and one false, which also rules out repeated events.
        EventHandler.Instance().SubscribeTo<ScenarioDebugMenuOpenedEvent>(e => opened.Add(e.Data));

        menu.Show(null);
        Assert.True(menu.IsShown);
        // The menu is not hidden by the test, so the closing seen below comes from this call.
        menu.OnShowCompletionDialog();
        bed.Host.AdvanceSeconds(2);

        Assert.False(menu.IsShown);
        Assert.Equal([true, false], opened);
        Assert.True(ScenarioController.Instance!.isScenarioSavedAsCompleted);
    }

    // The corner holds the clue counter: the rate is read off a dark plate drawn under its letters.
    [Fact]
    public void The_frame_rate_stands_on_a_backing_under_the_whole_of_its_text()
    {
        AddTools();
        bed.Host.AdvanceSeconds(1.5f);
        var display = FPSDisplay.Instance!;
        var text = display.style!;
        // Single also requires the text to fit on one line, as the rectangle below is built from
        // that line alone.
        var line = text.GetLayout().Lines.Single();
        // Top minus height is the line's lower edge, so this is its lower left corner in world
        // space. The size is transformed as a vector, which leaves the position out of it.
        var corner = text.RectTransform.TransformPoint(new Vector2(line.Runs[0].X, line.Top - line.Height));
        var size = text.RectTransform.TransformVector(new Vector2(line.Width, line.Height));
        var ink = new Rect(corner.X, corner.Y, size.X, size.Y);
        var backing = display.backing!.WorldRect;

        Assert.EndsWith(" FPS", text.Value);
        Assert.True(backing.XMin <= ink.XMin && ink.XMax <= backing.XMax && backing.YMin <= ink.YMin && ink.YMax <= backing.YMax, $"{ink} is not on {backing}");
        // Siblings are drawn in index order, so the lower index puts the backing behind the
        // letters.
        Assert.True(display.backing.SceneObject.SiblingIndex < text.SceneObject.SiblingIndex);
    }

    /// <summary>
    /// The step lets the new components start before the display's Instance is read. The menu
    /// starts hidden, so the search has to include inactive objects.
    /// </summary>
    private ScenarioDebugMenu AddTools()
    {
        DeveloperToolsBuilder.AddTo(scene);
        bed.Host.Step();
        Assert.NotNull(FPSDisplay.Instance);
        return SceneObject.FindObjectOfType<ScenarioDebugMenu>(includeInactive: true)!;
    }
}
