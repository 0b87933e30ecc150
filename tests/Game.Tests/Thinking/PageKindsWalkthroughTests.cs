/*
 * Each test plays text steps through a WalkthroughPlayer on the bed's host and then reads the
 * pages back through bed.Thinking. xUnit creates a new instance of the class for every test case,
 * so no bed is shared, and Dispose closes it afterwards. The order of the steps matters, because
 * what a press finds decides which pages are open to a later placement.
 */
using Engine;

namespace Game.Tests.Thinking;

/// <summary>
/// The test scenario with every kind of page (Fixtures/scenario_test, chapter_09_scenario_02) played by its walkthrough
/// with the real pointer: rooms, time, placements into story, row, identity and card pages, swaps and a mistake check.
/// </summary>
public sealed class PageKindsWalkthroughTests : IDisposable
{
    private const string SceneName = "chapter_09_scenario_02";
    private const string Row = "ThinkingElement_Lights";
    private static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test");

    private readonly ThinkingSceneBed bed = new(sceneName: SceneName, contentRoot: ContentRoot);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The out value is dropped and the result is taken as non-null, so if Parse returns null for a
    /// misspelt step, the null travels on into Play.
    /// </summary>
    private static WalkthroughStep Step(string text) => WalkthroughStep.Parse(1, text, out _)!;

    private ThinkingElement Page(string name) => bed.Thinking.GetThinkingElement(name)!;

    [Fact]
    public void The_walkthrough_fills_every_kind_of_page_and_reports_the_check()
    {
        var walkthrough = Walkthrough.Load(SceneName)!;
        var player = new WalkthroughPlayer(bed.Host);
        // ToList plays the steps here, once and in order; a lazy query would play them whenever an
        // assertion enumerated it. Steps that return an empty text are filtered out, so the next
        // assertion also proves that the others report nothing.
        var shown = walkthrough.steps.Select(step => (step.Text, Shown: player.Play(step))).Where(played => played.Shown.Length > 0).ToList();

        Assert.Equal([("check ThinkingElement_Story", "0 of 1 right, wrong: pid_word")], shown);
        Assert.Equal(["hint_dawn", "hint_noon", "hint_dusk"], Page("ThinkingElement_Day").Blanks().Select(blank => blank.textKey));
        // The solved state is read after a restart, so it has to come from the save. Since the
        // check found pid_word wrong, a later step of the walkthrough must have corrected it.
        bed.Restart();
        Assert.True(bed.Scenario.isScenarioSavedAsCompleted);
        Assert.All(bed.Thinking.GetThinkingElements(), page => Assert.True(page.isAllSolutionsCorrect, page.thinkingElementName));
    }

    [Theory]
    [InlineData("hint_lamp", "hint_candle")]
    [InlineData("hint_candle", "hint_lamp")]
    public void A_row_of_blanks_takes_its_group_in_any_order_and_keeps_it_after_a_restart(string first, string second)
    {
        var player = new WalkthroughPlayer(bed.Host);
        player.Play(Step("press hs_desk"));
        player.Play(Step($"place pid_light_1 <- {first}"));
        player.Play(Step($"place pid_light_2 <- {second}"));
        Assert.True(Page(Row).isAllSolutionsCorrect);

        bed.Restart();
        // Both orders solve the row, but the order itself is kept: candle then lamp comes back as
        // candle then lamp.
        Assert.Equal([first, second], Page(Row).Blanks().Select(blank => blank.textKey));
        Assert.True(Page(Row).isAllSolutionsCorrect);
    }

    [Fact]
    public void A_page_not_yet_discovered_cannot_be_placed_into()
    {
        var player = new WalkthroughPlayer(bed.Host);
        player.Play(Step("time bg_study_night"));
        player.Play(Step("press hs_visitor"));
        var failure = Assert.Throws<WalkthroughFailed>(() => player.Play(Step("place pid_first <- hint_ada")));
        Assert.EndsWith("the page 'ThinkingElement_Faces' is not discovered yet", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_card_dragged_past_its_neighbour_on_the_scaled_page_lands_on_the_slot_under_the_pointer()
    {
        var player = new WalkthroughPlayer(bed.Host);
        foreach (var step in new[] { "press hs_door", "press hs_dusk", "press hs_dawn", "press hs_noon" })
        {
            player.Play(Step(step));
        }

        // The presses go dusk, dawn, noon. Exchanging the first and third gives noon, dawn, dusk,
        // whereas moving dusk to the end would give dawn, noon, dusk.
        player.Play(Step("swap pid_card_1 <-> pid_card_3"));

        Assert.Equal(["hint_noon", "hint_dawn", "hint_dusk"], Page("ThinkingElement_Day").Blanks().Select(blank => blank.textKey));
    }

    [Fact]
    public void Pages_of_pre_placed_blanks_say_from_the_start_what_they_wait_for()
    {
        // A local function, so that each call reads the header's text as it is at that moment.
        string Header(string page) => Page(page).headerController!.headerText!.Value;
        Assert.Equal("There are identities to be discovered.", Header("ThinkingElement_Faces"));
        Assert.Equal("There are empty slots.", Header("ThinkingElement_Day"));

        var player = new WalkthroughPlayer(bed.Host);
        foreach (var step in new[] { "time bg_study_night", "press hs_visitor", "time bg_study", "press hs_box" })
        {
            player.Play(Step(step));
        }

        Assert.Equal("The identities are not filled in.", Header("ThinkingElement_Faces"));
    }
}
