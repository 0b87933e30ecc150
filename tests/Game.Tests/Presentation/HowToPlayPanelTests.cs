using Engine;
using Engine.UI;
using Game.Tests.Shell;
using Game.Tests.Tips;

namespace Game.Tests.Presentation;

public sealed class HowToPlayPanelTests : IDisposable
{
    private const string ScenarioScene = "StandInScenario";
    private readonly AnalyticsLogFile analytics = new();
    private readonly GameTestBed bed;
    private readonly List<bool> opened = new();

    /// <summary>
    /// The order matters: the scene is registered while the bed is built, services start next, and
    /// only then can the scene be opened. The subscription comes before any test shows the panel,
    /// so the list holds every change from the first one on.
    /// </summary>
    public HowToPlayPanelTests()
    {
        bed = new GameTestBed(analyticsLog: analytics.Path, addScenes: catalogue => catalogue.Add(ScenarioScene, scene =>
            ScenarioSceneStandIn.Build(scene, TestCatalogue.Scenario("01", "01"))));
        bed.StartServices();
        bed.Open(ScenarioScene);
        EventHandler.Instance().SubscribeTo<HowToPlayOpenedEvent>(shown => opened.Add(shown.Data));
    }

    /// <summary>
    /// Looked up afresh on each use, as are Panel and Holder, so nothing has to be stored while the
    /// scene is being built.
    /// </summary>
    private static ScenarioSceneStandIn Scenario => SceneObject.FindObjectOfType<ScenarioSceneStandIn>()!;

    private static HowToPlayPanel Panel => Scenario.shell!.HowToPlay;

    private static SceneObject Holder => Panel.GetHolder();

    /// <summary>
    /// The bed goes first because it was given the path of the analytics file, which is disposed
    /// after it.
    /// </summary>
    public void Dispose()
    {
        bed.Dispose();
        analytics.Dispose();
    }

    /// <summary>
    /// The page number is also the number of clicks on Next needed to get there. Next is missing on
    /// the last page and Previous on the first, while Close appears only on page 2, so a player has
    /// to page through before the button offers a way out.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, true, false)]
    [InlineData(2, false, true, true)]
    public void Each_page_shows_alone_with_its_dot_large_and_only_the_buttons_that_lead_somewhere(int page, bool next, bool previous, bool close)
    {
        Panel.ShowPanel(true);
        for (int i = 0; i < page; i++)
        {
            bed.Host.Click(Holder.FindChild("Panel/Next")!);
        }

        Assert.Equal(page, Panel.page);
        // The expected row has one true at the page's index: page 1 gives false, true, false. The
        // two lines below use the same pattern for the dots, with widths 12, 16, 12 and the
        // matching colours.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == page), Panel.pages.Select(shown => shown.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == page ? 16f : 12f), Panel.pageIndicatorsRects.Select(dot => dot.SizeDelta.X));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == page ? Panel.pageIndicatorColourOn : Panel.pageIndicatorColourOff), Panel.pageIndicators.Select(dot => dot.Color));
        Assert.Equal(next, Holder.FindChild("Panel/Next")!.ActiveSelf);
        Assert.Equal(previous, Holder.FindChild("Panel/Previous")!.ActiveSelf);
        Assert.Equal(close, Holder.FindChild("Panel/Close")!.ActiveSelf);
    }

    /// <summary>
    /// With three pages, five steps forward end at index 2 and do not wrap round, and a step back
    /// from 0 stays at 0. Reopening resets the index and also the visible page, which is why both
    /// are checked.
    /// </summary>
    [Fact]
    public void Paging_stops_at_both_ends_and_a_reopened_panel_starts_from_the_first_page()
    {
        Panel.ShowPanel(true);
        Panel.PreviousPage();
        Assert.Equal(0, Panel.page);

        for (int i = 0; i < 5; i++)
        {
            Panel.NextPage();
        }

        Assert.Equal(2, Panel.page);
        Panel.ShowPanel(false);
        Panel.ShowPanel(true);
        Assert.Equal(0, Panel.page);
        Assert.True(Panel.pages[0].ActiveSelf);
    }

    /// <summary>
    /// The published event must be ignored while the panel is hidden, or a key press elsewhere
    /// would turn pages unseen. Once it is shown, two steps forward and one back go 0, 1, 2, 1.
    /// </summary>
    [Fact]
    public void The_page_actions_turn_pages_only_while_the_panel_is_shown()
    {
        EventHandler.Instance().Publish(new NextPageEvent());
        Assert.Equal(0, Panel.page);

        Panel.ShowPanel(true);
        EventHandler.Instance().Publish(new NextPageEvent());
        EventHandler.Instance().Publish(new NextPageEvent());
        EventHandler.Instance().Publish(new PreviousPageEvent());
        Assert.Equal(1, Panel.page);
    }

    /// <summary>
    /// The back button closes the panel from the first page, without the Close button. Opening
    /// reports the start of the first-time experience and closing reports the completed step, whose
    /// number is the enum member's integer value written as a JSON number.
    /// </summary>
    [Fact]
    public void Opening_and_closing_are_announced_and_reported_as_the_first_time_experience()
    {
        Panel.ShowPanel(true);
        Assert.True(Holder.ActiveSelf);
        EventHandler.Instance().Publish(new BackButtonEvent());

        Assert.False(Holder.ActiveSelf);
        Assert.Equal([true, false], opened);
        Assert.Equal(["game.inGame.FTUEStart", "game.inGame.FTUEStepComplete"], analytics.Names());
        Assert.Equal((double)(int)FTUESTEPS.INSTRUCTION_DIALOG, analytics.Events()[1].Json.GetProperty("stepNumber").GetDouble());
    }

    /// <summary>
    /// Opening and closing the panel once is what marks it as seen. The intro's end would otherwise
    /// be the moment to offer it, so the scene's counter has to remain 0 after the background
    /// press.
    /// </summary>
    [Fact]
    public void A_player_who_closed_it_once_is_not_shown_it_again_after_the_first_case_s_intro()
    {
        Assert.False(HowToPlayPanel.IsSeenByPlayer());
        Panel.ShowPanel(true);
        Panel.ShowPanel(false);
        Assert.True(HowToPlayPanel.IsSeenByPlayer());

        var intro = Scenario.shell!.IntroScreen;
        intro.Show("Four minutes to four.", "Chapter One");
        // Waits for the intro to finish displaying, for at most 600 frames, so that the press that
        // follows is made on a completed text and a stuck intro fails the test instead of hanging
        // it.
        Assert.True(bed.Host.StepUntil(() => !intro.displaying, 600));
        intro.OnBackgroundPress();
        Assert.Equal(0, Scenario.howToPlayShown);
    }
}
