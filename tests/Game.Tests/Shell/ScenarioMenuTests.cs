/*
 * Drives the pause menu of a running case through clicks and published input events, in a scene
 * that holds only the menu shell and a small controller. The constructor subscribes two recorders
 * to the global event handler, starts the services and opens that scene; the tests then compare
 * what was recorded with the menu's state and the active scene. Because the handler is shared, the
 * same delegates are removed again in Dispose.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Shell;

public sealed class ScenarioMenuTests : IDisposable
{
    /// <summary>
    /// Inside this class the name means this string, not the static helper class ScenarioScene of
    /// the same namespace.
    /// </summary>
    private const string ScenarioScene = "StandInScenario";
    private readonly Tips.AnalyticsLogFile analytics = new();
    private readonly GameTestBed bed;

    private readonly List<bool> menuOpened = new();
    /// <summary>
    /// Kept in fields so that Dispose can unsubscribe the very delegates that were subscribed.
    /// </summary>
    private readonly Action<ScenarioMenuOpenedEvent> recordMenu;
    private readonly Action<RequestCloudSave> recordCloudSave;
    private int cloudSaves;

    public ScenarioMenuTests()
    {
        // The lambda runs only when the scene is built, after StartServices, so the database
        // lookup is not made here. The bed is created in the constructor because a field
        // initializer could not read the analytics path.
        bed = new(addScenes: catalogue => catalogue.Add(ScenarioScene, scene =>
            ScenarioSceneStandIn.Build(scene, ScenarioDatabase.GetScenarioDataForNumber(1, 1)!)), analyticsLog: analytics.Path);
        recordMenu = opened => menuOpened.Add(opened.Data);
        recordCloudSave = _ => cloudSaves++;
        EventHandler.Instance().SubscribeTo(recordMenu);
        EventHandler.Instance().SubscribeTo(recordCloudSave);
        bed.StartServices();
        bed.Open(ScenarioScene);
        bed.WaitForFades();
    }

    /// <summary>
    /// Looked up on each use, so after a reload it finds the controller of the new scene.
    /// </summary>
    private static ScenarioSceneStandIn Scenario => SceneObject.FindObjectOfType<ScenarioSceneStandIn>()!;

    private static ScenarioMenu Menu => Scenario.shell!.Menu;

    public void Dispose()
    {
        EventHandler.Instance().UnsubscribeFrom(recordMenu);
        EventHandler.Instance().UnsubscribeFrom(recordCloudSave);
        // The bed goes first, as it was given the path of the analytics file.
        bed.Dispose();
        analytics.Dispose();
    }

    [Fact]
    public void The_menu_shows_the_scenario_s_intro_and_chapter_texts()
    {
        Assert.StartsWith("Saturday, the 17th of July 1926, four minutes to four.", Menu.introText!.Value, StringComparison.Ordinal);
        Assert.StartsWith("Saltwick Bay, on the north-east coast", Menu.chapterText!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_menu_button_opens_the_menu_and_resume_closes_it_telling_each_time()
    {
        bed.Host.Click(Find("Canvas/ScenarioShell/TopBar/MenuButton"));
        Assert.True(Menu.IsScenarioMenuOpened());

        bed.Host.Click(Find("Canvas/ScenarioShell/ScenarioMenu/Panel/Resume"));

        Assert.False(Menu.IsScenarioMenuOpened());
        Assert.Equal([true, false], menuOpened);
    }

    [Fact]
    public void The_back_action_closes_the_menu_and_tells_so_even_when_it_is_closed()
    {
        // The menu was never opened, yet exactly one "closed" event is expected.
        EventHandler.Instance().Publish(new BackButtonEvent());

        Assert.False(Menu.IsScenarioMenuOpened());
        Assert.Equal([false], menuOpened);
    }

    [Fact]
    public void The_start_action_toggles_the_menu()
    {
        EventHandler.Instance().Publish(new StartButtonEvent());
        Assert.True(Menu.IsScenarioMenuOpened());
        EventHandler.Instance().Publish(new StartButtonEvent());

        Assert.False(Menu.IsScenarioMenuOpened());
        Assert.Equal([true, false], menuOpened);
    }

    [Fact]
    public void The_top_bar_back_button_asks_for_a_cloud_save_and_goes_to_the_selection_at_once()
    {
        bed.Host.Click(Find("Canvas/ScenarioShell/TopBar/BackButton"));

        Assert.Equal(1, cloudSaves);
        // Checked right after the click without waiting, which is what sets this button apart from
        // the menu's own way back, where a fade comes first.
        Assert.Equal(GameGlobals.sceneNameScenarionSelection, bed.ActiveScene);
        var exit = Assert.Single(analytics.Events(), entry => entry.Name == AnalyticsHelperEvents.EVENT_NAME_SCENARIO_EXIT).Json;
        Assert.Equal(1, exit.GetProperty(AnalyticsHelperEvents.PARAM_SCENARIO_NUMBER).GetInt32());
    }

    [Fact]
    public void The_menu_s_way_back_asks_for_a_cloud_save_and_goes_to_the_selection_with_a_fade()
    {
        Menu.ShowScenarioMenu();

        bed.Host.Click(Find("Canvas/ScenarioShell/ScenarioMenu/Panel/BackToSelection"));
        Assert.Equal(ScenarioScene, bed.ActiveScene);

        // The save is requested with the click itself, before the fade; the scene changes only
        // after the screen is black.
        Assert.Equal(1, cloudSaves);
        bed.WaitForFadeToBlack();
        Assert.Equal(ScenarioScene, bed.ActiveScene);
        bed.WaitForScene(GameGlobals.sceneNameScenarionSelection, 60);
        bed.WaitForFades();
    }

    [Fact]
    public void A_confirmed_reset_clears_the_scenario_s_progress_and_loads_it_again()
    {
        var scenario = Scenario.scenario;
        // The slot list is filled with empty entries up to MAX_HINT_SLOTS; one placed hint is
        // enough for the case to count as played.
        bed.Profile.SaveHintSlots(scenario, ["hint_anchor", .. Enumerable.Repeat(string.Empty, GameGlobals.MAX_HINT_SLOTS - 1)]);
        // The reloaded scene has the same name, so only a changed reference shows that the load
        // took place.
        var before = bed.Host.Scenes.ActiveScene;
        Menu.ShowScenarioMenu();

        bed.Host.Click(Find("Canvas/ScenarioShell/ScenarioMenu/Panel/Reset"));
        Assert.True(Menu.resetScenarioConfirmationDialog!.ActiveSelf);
        bed.Host.Click(Find("Canvas/ScenarioShell/ResetConfirmation/Panel/Confirm"));
        Assert.False(Menu.resetScenarioConfirmationDialog.ActiveSelf);
        Assert.True(bed.Host.StepUntil(() => !ReferenceEquals(before, bed.Host.Scenes.ActiveScene), 60));

        Assert.Equal(ScenarioScene, bed.ActiveScene);
        Assert.False(bed.Profile.HasPlayedScenario(scenario));
        // Just the opening was told: the reset leaves through a reload and publishes no closing
        // event.
        Assert.Equal([true], menuOpened);
    }

    [Fact]
    public void A_cancelled_reset_keeps_the_progress_and_the_menu()
    {
        var scenario = Scenario.scenario;
        bed.Profile.SaveHintSlots(scenario, ["hint_anchor", .. Enumerable.Repeat(string.Empty, GameGlobals.MAX_HINT_SLOTS - 1)]);
        Menu.ShowScenarioMenu();
        // Put in after the menu has opened, so the count of one belongs to the cancelled dialog
        // handing the selection back.
        var firstButton = new ButtonSelectionDouble();
        Menu.firstSelectedForScenarioMenuButton = firstButton;

        bed.Host.Click(Find("Canvas/ScenarioShell/ScenarioMenu/Panel/Reset"));
        bed.Host.Click(Find("Canvas/ScenarioShell/ResetConfirmation/Panel/Cancel"));
        bed.Host.StepFrames(30);

        Assert.True(bed.Profile.HasPlayedScenario(scenario));
        Assert.True(Menu.IsScenarioMenuOpened());
        Assert.Equal(1, firstButton.Selected);
    }


}
