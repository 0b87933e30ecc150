/*
 * Plays story movies on the chapter map and follows where the player ends up afterwards. A movie
 * starts in one of three ways: by clicking a case that has an intro, by a name queued before the
 * map loads, or by clicking a story prop. Progress and queue are set up first and the map is
 * opened after that, because the map picks them up when it loads.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Shell;

/// <summary>The shipped chapter map with its real intermission player and story props, on a fresh player.</summary>
public sealed class IntermissionSelectionTests : IDisposable
{
    /// <summary>
    /// Serves both as the end of the map marker's object name and as the name of the scene the case
    /// opens.
    /// </summary>
    private const string FirstCase = "chapter_01_scenario_01";
    private readonly GameTestBed bed = new();

    public IntermissionSelectionTests()
    {
        bed.StartServices();
        // These tests skip the main menu, where pressing a package would set this, so it is set
        // here before the map opens.
        bed.Profile.GetCurrentPlayerData().currentSelectedPackage = PackageName.MainGame;
    }

    public void Dispose() => bed.Dispose();

    private static IntermisionAnimationPlayer Player => SceneObject.FindObjectOfType<IntermisionAnimationPlayer>(includeInactive: true)!;

    private static ScenarioSetupData Scenario(int number) => ScenarioDatabase.GetScenarioDataForNumber(1, number)!;

    private void OpenMap()
    {
        bed.Open(ScenarioSelectionSceneBuilder.SceneName);
        bed.WaitForFades();
    }

    [Theory]
    [InlineData("back")]
    [InlineData("go on")]
    public void A_fresh_player_sees_the_intro_before_the_first_case_and_skipping_it_either_way_opens_the_case(string skip)
    {
        OpenMap();
        bed.Host.Click(Find("Canvas/Scenario_" + FirstCase));
        // One second in, the movie is still on its first frame, so frame 0 is active and frame 1
        // is not.
        bed.Host.AdvanceSeconds(1);
        Assert.True(Player.IsShowing());
        Assert.Equal("intermission_01_arrival", Player.currentSceneName);
        Assert.True(Player.currentScene!.intermissionFrames[0].SceneObject.ActiveSelf);
        Assert.False(Player.currentScene.intermissionFrames[1].SceneObject.ActiveSelf);

        if (skip == "back")
        {
            EventHandler.Instance().Publish(new BackButtonEvent());
        }
        else
        {
            bed.Host.Click(Find(MainMenuWalkthrough.MovieCloseButtonPath));
        }

        bed.WaitForScene(FirstCase);
    }

    [Fact]
    public void Of_two_outros_queued_the_later_plays_once_the_back_button_closes_it_on_the_map_and_the_next_back_leaves()
    {
        // The queue holds a single name, so the second call replaces the first and only the lamp
        // book movie plays. Both calls must come before the map opens.
        ScenarioSelection.QueueOutroMovie("intermission_01_leaf");
        ScenarioSelection.QueueOutroMovie("intermission_01_lamp_book");
        OpenMap();
        Assert.Equal("intermission_01_lamp_book", Player.currentSceneName);
        Assert.Single(Player.holder!.SceneObject.Children);

        EventHandler.Instance().Publish(new BackButtonEvent());
        bed.Host.StepFrames(30);
        Assert.False(Player.IsShowing());
        Assert.Null(ScenarioSelection.queuedIntermission);
        Assert.Equal(ScenarioSelectionSceneBuilder.SceneName, bed.ActiveScene);

        // Opening the map again shows that the movie does not repeat. With no movie showing, the
        // same back event now leaves for the main menu instead of closing the player.
        OpenMap();
        Assert.False(Player.IsShowing());
        EventHandler.Instance().Publish(new BackButtonEvent());
        bed.WaitForScene(GameGlobals.sceneNameMainMenu);
    }

    [Fact]
    public void Each_story_prop_shows_once_its_case_is_open_or_for_an_outro_solved_and_replays_its_movie_over_the_map()
    {
        OpenMap();
        Assert.Equal(["intermission_01_arrival"], ShownProps());

        // Recording the solved case does not change the open map; the props are compared only
        // after it has been loaded again.
        bed.Profile.SetLastCompletedScenario(Scenario(1), 2, isDebugOverride: false);
        OpenMap();
        Assert.Equal(["intermission_01_arrival", "intermission_01_leaf", "intermission_01_lamp_book"], ShownProps());

        bed.Host.Click(Find("Canvas/Prop_2_intermission_01_leaf"));
        Assert.True(Player.IsShowing());
        Assert.Equal("intermission_01_leaf", Player.currentSceneName);
        bed.Host.AdvanceSeconds(3);
        bed.Host.Click(Find(MainMenuWalkthrough.MovieCloseButtonPath));
        // A replay from a prop ends on the map, unlike an intro, which goes on to its case.
        Assert.False(Player.IsShowing());
        Assert.Equal(ScenarioSelectionSceneBuilder.SceneName, bed.ActiveScene);
    }

    /// <summary>
    /// Keeps the order in which the search returns the props, and the tests compare that order too.
    /// </summary>
    private static List<string> ShownProps() =>
        SceneObject.FindObjectsOfType<IntermissionProp>().Where(prop => prop.SceneObject.ActiveInHierarchy).Select(prop => prop.propSetupData.intermissionName).ToList();
}
