/*
 * Runs small scenario scenes and the scenario selection in a TestHost, and moves between them to
 * check where quick travel is allowed and how its panel behaves. The constructor registers a
 * builder per scene, Load switches scene and steps frames, and OpenPanel clicks the menu button.
 * Manager, Panel and MenuButton look their object up on each use, so they stay right after a scene
 * change. Permission carries over from scene to scene, so the order of loads within a test
 * matters.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Scenario;

/// <summary>Quick travel across scenario scenes of chapter 4 to 6 and the scenario selection.</summary>
public sealed class QuickTravelTests : IDisposable
{
    /// <summary>
    /// Chapter and scenario pairs that get a scene; SceneOf finds the chapter here, so a scenario
    /// number may appear only once.
    /// </summary>
    private static readonly (int chapter, int scenario)[] Scenarios = [(4, 10), (5, 11), (5, 12), (6, 13)];

    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-quicktravel-data-").FullName;
    private readonly TestHost host;

    public QuickTravelTests()
    {
        host = new TestHost(new EngineOptions
        {
            LogFileName = null,
            DataFolder = dataFolder,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test"),
        });
        host.AddScene(GameGlobals.sceneNameScenarionSelection, StartUpServices.AddTo);
        foreach (var (chapter, scenario) in Scenarios)
        {
            // The loop variables are new in each round, so each stored builder keeps its own pair
            // although it runs later.
            host.AddScene(GameGlobals.GetPrefixForScenario(chapter, scenario), scene => BuildScenario(scene, chapter, scenario));
        }
    }

    public void Dispose()
    {
        // The host is disposed before its data folder is deleted. Resources is configured
        // statically and would otherwise carry its setting into later tests, so it is pointed at
        // the content folder again.
        host.Dispose();
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        Directory.Delete(dataFolder, recursive: true);
    }

    private static QuickTravelManager Manager => QuickTravelManager.Instance!;

    private static QuickTravelPanel Panel => SceneObject.FindObjectOfType<QuickTravelPanel>()!;

    /// <summary>
    /// Inactive objects are included because the button is hidden while the panel is open, and
    /// tests must still find it then.
    /// </summary>
    private static SceneObject MenuButton => SceneObject.FindObjectOfType<QuickTravelMenuButton>(includeInactive: true)!.SceneObject;

    /// <summary>
    /// Each string is a sequence of visits, a place followed by the expected permission. Scenario
    /// 10 gives "no" as the first visit but "yes" straight after 11, and "no" again once 13 has
    /// been visited, which shows that the permission is carried along and not worked out from the
    /// scene alone.
    /// </summary>
    [Theory]
    [InlineData("10 no, 11 yes, 12 yes, 13 no")]
    [InlineData("11 yes, 10 yes, 13 no, 10 no")]
    [InlineData("12 yes, selection no, 12 yes")]
    [InlineData("selection no, 11 yes, selection no, 10 no")]
    public void Quick_travel_is_allowed_in_scenarios_11_and_12_kept_before_them_and_ended_after_them_or_in_the_menus(string visits)
    {
        foreach (var visit in visits.Split(", "))
        {
            var (place, allowed) = (visit.Split(' ')[0], visit.Split(' ')[1] == "yes");
            Load(place == "selection" ? GameGlobals.sceneNameScenarionSelection : SceneOf(int.Parse(place, System.Globalization.CultureInfo.InvariantCulture)));
            // The visit is passed as the message, so a failure names the step of the sequence that
            // broke.
            Assert.True(allowed == Manager.isQuickTravelAllowed, visit);
            // The selection scene is built without a top bar, so there is no menu button to look
            // up there.
            if (place != "selection")
            {
                Assert.Equal(allowed, MenuButton.ActiveSelf);
            }
        }
    }

    [Fact]
    public void The_button_of_scenario_12_shows_only_once_scenario_11_is_completed()
    {
        Load(SceneOf(11));
        OpenPanel();
        Assert.False(Destination(12).ActiveSelf);

        var scenario = ScenarioController.Instance!.scenarioSetupData;
        PlayerProfileController.Instance!.SetLastCompletedScenario(scenario, 11, isDebugOverride: false);
        // Loads the scene again so that the panel is built and opened with the completion already
        // stored.
        Load(SceneOf(11));
        OpenPanel();
        Assert.True(Destination(12).ActiveSelf);
    }

    [Fact]
    public void Opening_highlights_the_current_scenario_and_cycling_wraps_round_both_ends()
    {
        Load(SceneOf(12));
        OpenPanel();
        Assert.False(MenuButton.ActiveSelf);
        Assert.True(Manager.IsQuickTravelPanelActive());
        // Index 1 is scenario 12, the current one. Cycling forward goes from 1 to 2 and then wraps
        // to 0; cycling back from 0 wraps to 2.
        Assert.Equal([false, true, false], Highlights());

        var bus = EventHandler.Instance();
        bus.Publish(new QuickTravelMenuCycle(true));
        Assert.Equal([false, false, true], Highlights());
        bus.Publish(new QuickTravelMenuCycle(true));
        Assert.Equal([true, false, false], Highlights());
        bus.Publish(new QuickTravelMenuCycle(false));
        Assert.Equal([false, false, true], Highlights());
    }

    [Fact]
    public void The_back_button_closes_the_panel_and_shows_the_menu_button_again_without_loading_a_scene()
    {
        Load(SceneOf(11));
        OpenPanel();
        // The back button is a QuickTravelButton too, told apart by OUTOFSCOPELEVEL as its
        // scenario number.
        host.Click(Destination(GameGlobals.OUTOFSCOPELEVEL));
        host.StepFrames(2);
        Assert.False(Panel.quickTravelPanel!.ActiveSelf);
        Assert.False(Manager.IsQuickTravelPanelActive());
        Assert.True(MenuButton.ActiveSelf);
        Assert.Equal(SceneOf(11), SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_quick_travel_action_opens_the_panel_and_closes_it_again_only_where_quick_travel_is_allowed()
    {
        // Scenario 10 comes first, before any visit to 11 could have granted permission that would
        // carry over to it.
        Load(SceneOf(10));
        EventHandler.Instance().Publish(new SelectButtonEvent());
        Assert.False(Panel.quickTravelPanel!.ActiveSelf);

        Load(SceneOf(11));
        // The event is handled within Publish, so the results are checked without stepping a
        // frame.
        EventHandler.Instance().Publish(new SelectButtonEvent());
        Assert.True(Panel.quickTravelPanel!.ActiveSelf);
        Assert.False(MenuButton.ActiveSelf);
        EventHandler.Instance().Publish(new SelectButtonEvent());
        Assert.False(Panel.quickTravelPanel.ActiveSelf);
        Assert.True(MenuButton.ActiveSelf);
    }

    [Fact]
    public void A_destination_button_loads_its_scenario()
    {
        Load(SceneOf(12));
        OpenPanel();
        host.Click(Destination(11));
        host.StepFrames(2);
        Assert.Equal(SceneOf(11), SceneManager.ActiveSceneName);
        Assert.True(Manager.isQuickTravelAllowed);
    }

    /// <summary>
    /// Throws for a number that is not in Scenarios; 11 gives the scene name for chapter 5,
    /// scenario 11.
    /// </summary>
    private static string SceneOf(int scenario) => GameGlobals.GetPrefixForScenario(Scenarios.Single(entry => entry.scenario == scenario).chapter, scenario);

    private void Load(string sceneName)
    {
        SceneManager.LoadScene(sceneName);
        // LoadScene alone is not enough: the frames let the new scene come up before a test looks
        // for its objects.
        host.StepFrames(3);
    }

    /// <summary>
    /// Needs a loaded scene in which quick travel is allowed, since the menu button is inactive
    /// elsewhere and could not be clicked.
    /// </summary>
    private void OpenPanel()
    {
        host.Click(MenuButton);
        host.Step();
        Assert.True(Panel.quickTravelPanel!.ActiveSelf);
    }

    /// <summary>
    /// Finds hidden buttons as well, so a test can assert that one is inactive; Single throws if
    /// the number is missing or occurs twice.
    /// </summary>
    private static SceneObject Destination(int scenario) =>
        SceneObject.FindObjectsOfType<QuickTravelButton>(includeInactive: true).Single(button => button.GetScenarioNumber() == scenario).SceneObject;

    /// <summary>
    /// One flag per button in the order of quicktravelButtons, true where the selection frame is
    /// shown.
    /// </summary>
    private static bool[] Highlights() => Panel.quicktravelButtons.Select(button => button.selectedFrame!.ActiveSelf).ToArray();

    /// <summary>A scenario scene with just what quick travel needs: the controller, the top bar's button and the panel.</summary>
    private static void BuildScenario(Scene scene, int chapter, int scenario)
    {
        StartUpServices.AddTo(scene);
        var canvasObject = scene.CreateRoot("ScenarioCanvas");
        var rect = canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var controller = canvasObject.AddComponent<ScenarioController>();
        // The numbers are stored as two-digit text, so chapter 5 becomes "05".
        controller.scenarioSetupData = new ScenarioSetupData
        {
            chapterNumber = chapter.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            scenarioNumber = scenario.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            packageName = PackageName.MainGame,
        };
        // The same two destinations go into each scenario scene, whichever scenario it stands for.
        var layout = new ScenarioLayout { quickTravel = [new QuickTravelDestination(5, 11), new QuickTravelDestination(5, 12)] };
        var content = new ScenarioContent(controller.scenarioSetupData, null, [], null, null, []);
        var parts = new ScenarioSceneParts(scene.Name, content, layout, rect, controller);
        TopBarBuilder.Build(parts);
        QuickTravelBuilder.BuildPanel(parts);
        // Comes after both builders, so that whatever they list in HiddenAtStart is covered.
        scene.CreateRoot("SceneStart").AddComponent<HideWhenSceneStarts>().targets = parts.HiddenAtStart;
    }
}
