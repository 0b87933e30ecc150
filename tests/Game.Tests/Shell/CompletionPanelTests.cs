/*
 * Opens the scenario completion panel in a scene of its own and checks what Show puts into it. The
 * constructor first runs the services scene until the player is signed in and then loads the panel
 * scene, because the tests read scenarios from the database those services bring up. Each test
 * calls Show with a scenario, a context type and two tip counts, then reads the controller's
 * layout objects or clicks their buttons. xUnit makes a new instance per test, so each has its own
 * bed and panel.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Shell;

public sealed class CompletionPanelTests : IDisposable
{
    private const string PanelScene = "Panel";
    /// <summary>
    /// The delegate only refers to static helpers, since a field initializer cannot reach instance
    /// members.
    /// </summary>
    private readonly GameTestBed bed = new(addScenes: catalogue => catalogue.Add(PanelScene, scene =>
        CompletionPanelBuilder.Build(StartUpServicesCanvas(scene), StartUpServices.Catalogue(scene))));

    public CompletionPanelTests()
    {
        bed.StartServices();
        bed.Open(PanelScene);
    }

    /// <summary>
    /// Looked up again on each read. Inactive objects are included because the tests also read the
    /// panel after Stay has closed it, when a search of active objects would miss it.
    /// </summary>
    private static ScenarioCompletionPanelController Panel => SceneObject.FindObjectOfType<ScenarioCompletionPanelController>(includeInactive: true)!;

    private static ScenarioSetupData FirstScenario => ScenarioDatabase.GetScenarioDataForNumber(1, 1)!;

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The rows cover three wordings: with a total of 10 the line reads "3 / 10", with a total of 0
    /// the second number is dropped, and with no tips opened the total is not mentioned at all. The
    /// leading space in the last text is part of the expected value.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "3 / 10 tips opened")]
    [InlineData(3, 0, "3 tips opened")]
    [InlineData(0, 10, " Solved without a single tip.")]
    public void The_tips_line_counts_the_tips_opened_out_of_the_total_when_there_is_one(int earnedTips, int totalTips, string line)
    {
        Panel.Show(FirstScenario, ScenarioCompletionPanelController.ContextType.ScenarioCompletion, earnedTips, totalTips);

        Assert.Equal(line, Panel.panelStandard.hintText!.Value);
    }

    [Fact]
    public void The_panel_shows_the_title_the_scenario_s_completion_text_and_its_picture_beside_the_message()
    {
        Panel.Show(FirstScenario, ScenarioCompletionPanelController.ContextType.ScenarioCompletion, 0, 0);

        var panel = Panel.panelStandard;
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.True(panel.holder!.ActiveSelf);
        Assert.Equal("The scroll has been fulfilled", panel.titleText!.Value);
        Assert.StartsWith("Tobias Wrenn mends, slowly", panel.messageText!.Value, StringComparison.Ordinal);
        Assert.Equal("completion_chapter_01_scenario_01", panel.image!.Sprite?.Name);
        // The layout numbers depend on each other. The picture holder is 560 wide, so the message
        // holder gives up 560 of its width and moves right by half of that, 280, to stay clear of
        // the picture.
        Assert.Equal(new Vector2(460, 340), panel.image.RectTransform.Size);
        Assert.Equal(560, panel.imageHolder!.Size.X);
        Assert.Equal(new Vector2(280, 520), panel.messageTextHolder!.AnchoredPosition);
        Assert.Equal(-560, panel.messageTextHolder.SizeDelta.X);
        // The context type decides which of the two button groups is active.
        Assert.True(panel.contextPanelScenarioCompletion!.ActiveSelf);
        Assert.False(panel.contextPanelScenarioSelection!.ActiveSelf);
    }

    [Theory]
    [InlineData(CompletionPanelType.Standard)]
    [InlineData(CompletionPanelType.Scenario11)]
    [InlineData(CompletionPanelType.Epilogue)]
    [InlineData(CompletionPanelType.Scenario18)]
    public void Only_the_layout_of_the_scenario_s_panel_type_shows(CompletionPanelType type)
    {
        var scenario = TestCatalogue.Scenario("01", "01");
        scenario.completionPanelType = type;

        Panel.Show(scenario, ScenarioCompletionPanelController.ContextType.ScenarioSelection, 0, 0);

        // The enum value is used as an index, so this order must follow the numeric values of
        // CompletionPanelType. A new panel type needs its layout added at the matching position.
        var layouts = new[] { Panel.panelStandard, Panel.panelScenario11, Panel.panelEpilogue, Panel.panelScenario18 };
        // Comparing a list of one with the active layouts fails both when the right layout is
        // hidden and when a second one is left showing.
        Assert.Equal([layouts[(int)type]], layouts.Where(layout => layout.holder!.ActiveSelf));
        Assert.True(layouts[(int)type].contextPanelScenarioSelection!.ActiveSelf);
    }

    [Fact]
    public void A_scenario_number_that_does_not_parse_keeps_the_picture_with_a_warning()
    {
        // The first call loads a picture, so that the second has something to keep. Capture starts
        // between the two, which limits the warnings to those of the call with the number "x".
        Panel.Show(FirstScenario, ScenarioCompletionPanelController.ContextType.ScenarioCompletion, 0, 0);
        using var log = Log.Capture();

        Panel.Show(TestCatalogue.Scenario("01", "x"), ScenarioCompletionPanelController.ContextType.ScenarioCompletion, 0, 0);

        Assert.Equal("completion_chapter_01_scenario_01", Panel.panelStandard.image!.Sprite?.Name);
        Assert.Equal(["No correct scenario number found in: CompletionPanel at script: ScenarioCompletionPanelController on CompletionPanel"], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Without_scenario_data_the_panel_opens_empty_with_an_error()
    {
        using var log = Log.Capture();

        Panel.Show(null, ScenarioCompletionPanelController.ContextType.ScenarioCompletion, 0, 0);

        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.Equal(["ScenarioCompletion Dialog: No scenario data"], bed.Host.TakeErrors());
        Assert.Equal(string.Empty, Panel.panelStandard.titleText!.Value);
    }

    [Fact]
    public void Returning_to_the_selection_queues_the_scenario_s_outro_movie_and_staying_closes_the_panel()
    {
        var scenario = TestCatalogue.Scenario("01", "01");
        scenario.outroMovie = new MovieSequence { movie = "intermission_01_leaf" };
        Panel.Show(scenario, ScenarioCompletionPanelController.ContextType.ScenarioCompletion, 0, 0);
        bed.Host.Click(GameTestBed.Find("Canvas/CompletionPanel/Panel_Standard/ContextScenarioCompletion/Stay"));
        Assert.False(Panel.SceneObject.ActiveSelf);

        // Stay has closed the panel, so it must be shown again before Return can be clicked.
        Panel.Show(scenario, ScenarioCompletionPanelController.ContextType.ScenarioCompletion, 0, 0);
        bed.Host.Click(GameTestBed.Find("Canvas/CompletionPanel/Panel_Standard/ContextScenarioCompletion/Return"));

        // Checked straight after the click, before frames run: the selection scene plays the
        // queued movie and the static field is cleared again once that movie closes.
        Assert.Equal("intermission_01_leaf", ScenarioSelection.queuedIntermission);
        bed.WaitForScene(GameGlobals.sceneNameScenarionSelection, 60);
    }

    /// <summary>
    /// Names the root "Canvas", which the click paths in these tests begin with.
    /// </summary>
    private static RectTransform StartUpServicesCanvas(Scene scene) => ShellUi.ScreenCanvas(scene, "Canvas");
}
