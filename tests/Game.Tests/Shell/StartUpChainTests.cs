/*
 * Checks the start of the game as a whole: the opening scenes follow one another, the services
 * exist once across scene changes, and data read ahead ends up in the running game. Each test
 * creates its own bed or host in a using declaration, so they share no fields. The last test wires
 * a host by hand because it has to start the read-aheads before the first scene loads.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Shell;

public sealed class StartUpChainTests
{
    [Fact]
    public void The_splash_hands_over_to_the_publisher_splash_and_then_the_main_menu()
    {
        using var bed = new GameTestBed();
        using var log = Log.Capture();
        bed.Host.LoadScene(GameGlobals.sceneNameSplash);

        // No input is given; the scenes have to move on by themselves, and in this order.
        bed.WaitForScene(PublisherSplashSceneBuilder.SceneName);
        bed.WaitForScene(GameGlobals.sceneNameMainMenu);

        Assert.True(log.Contains(LogLevel.Debug, "Logo animations completed event received."));
        // The numbers are catalogue indexes, 1 for the publisher splash and 2 for the main menu,
        // so reordering the catalogue changes these messages.
        Assert.True(log.Contains(LogLevel.Debug, "Scene loading completed: 1"));
        Assert.True(log.Contains(LogLevel.Debug, "Scene loading completed: 2"));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_scene_started_directly_brings_the_services_and_the_scenes_after_it_add_none()
    {
        using var bed = new GameTestBed();
        bed.Open(GameGlobals.sceneNameMainMenu);
        bed.Host.StepFrames(2);

        var menu = bed.Open(GameGlobals.sceneNameScenarionSelection);

        // The second scene must not carry a services root of its own, and the counts below confirm
        // that one instance of each service is left.
        Assert.Null(menu.FindRoot(StartUpServices.RootName));
        Assert.Single(SceneObject.FindObjectsOfType<PlayerProfileController>());
        Assert.Single(SceneObject.FindObjectsOfType<SoundManager>());
        Assert.Single(SceneObject.FindObjectsOfType<ScreenFader>());
        Assert.Same(bed.Host.Scenes.PersistentScene, SceneLoadingManager.Instance!.SceneObject.Scene);
    }

    [Fact]
    public void The_catalogue_and_input_actions_read_while_the_window_opens_are_the_ones_the_game_plays_with()
    {
        using var host = new TestHost(new EngineOptions { LogFileName = null });
        using var log = Log.Capture();

        // The catalogue and input are set up first, then both read-aheads start, and only then
        // does a scene load that uses their results.
        GameScenes.Register(host.Scenes.Catalogue);
        HeadlessInput.Attach(host);
        StartUpServices.CatalogueReadAhead.Start();
        PlayerInputActions.AssetReadAhead.Start();
        host.LoadScene(GameGlobals.sceneNameMainMenu);
        host.StepFrames(2);

        var shipped = ContentAssets.LoadChapters();
        // Compares scene names in sequence, so a missing, extra or reordered scenario fails.
        Assert.Equal(
            shipped.SelectMany(chapter => chapter.scenarioData).Select(ScenarioSceneName.Of),
            ScenarioDatabase.Instance!.chapterData!.SelectMany(chapter => chapter.scenarioData).Select(ScenarioSceneName.Of));
        Assert.NotNull(ScenarioDatabase.GetScenarioDictionary()?.Values.FirstOrDefault(data => ScenarioSceneName.Of(data) == "chapter_01_scenario_01"));
        var actions = SceneObject.FindObjectOfType<InputInterpreter>()?.inputActions;
        Assert.NotNull(actions);
        Assert.Equal(5, actions.asset.ActionMaps.Count);
        Assert.True(actions.asset.Enabled);
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
