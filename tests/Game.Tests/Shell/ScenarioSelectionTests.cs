/*
 * Tests the case selection on a catalogue of three main-game chapters and an extra package with
 * one. Each test prepares the profile, then calls Open, which sets the package and the remembered
 * page, builds a selection scene with a recording movie player, and loads it. Progress has to be
 * written before Open, or the page drawn again afterwards, for it to show. The tests then go
 * through clicks, published events or direct calls and check the page index, the looks of the
 * elements and the active scene.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Shell;

public sealed class ScenarioSelectionTests : IDisposable
{
    /// <summary>
    /// Scenes the game already has are left alone; only missing names get an empty scene, so that
    /// they can be loaded.
    /// </summary>
    private readonly GameTestBed bed = new(TestCatalogue.ThreeChapters(), catalogue =>
    {
        // Stand-ins for scenes of the test catalogue that the game does not ship.
        foreach (string scene in new[] { "chapter_01_scenario_02", "chapter_02_scenario_03" }.Where(scene => catalogue.IndexOf(scene) < 0))
        {
            catalogue.Add(scene, _ => { });
        }
    });

    private string selectionScene = string.Empty;

    public ScenarioSelectionTests() => bed.StartServices();

    public void Dispose() => bed.Dispose();

    private static ScenarioSelection Selection => SceneObject.FindObjectOfType<ScenarioSelection>()!;

    private static ScenarioSetupData Scenario(string number) => ScenarioDatabase.GetScenarioDataForNumber(number)!;

    [Theory]
    [InlineData(PackageName.MainGame, 4, 2)]
    [InlineData(PackageName.MainGame, 1, 1)]
    [InlineData(PackageName.DLC1, 2, 0)]
    public void A_remembered_page_is_capped_to_the_last_chapter_of_the_package(PackageName package, int rememberedPage, int shownPage)
    {
        // Page indexes start at zero. Three chapters end at index 2, so a remembered 4 becomes 2
        // and 1 stays; the extra package has one chapter, so 2 becomes 0.
        Open(package, rememberedPage);

        Assert.Equal(shownPage, ScenarioSelection.currentChapterPageIndex);
        Assert.True(Selection.chapterBackgrounds[shownPage].ActiveSelf);
    }

    [Fact]
    public void The_first_opening_shows_the_chapter_of_the_scenario_after_the_last_completed_one()
    {
        // With 2 as the last completed number the next case is 03, which belongs to the second
        // chapter, hence page index 1. No page is remembered here, as that would decide instead.
        bed.Profile.SetLastCompletedScenario(Scenario("01"), 2, isDebugOverride: false);

        Open(PackageName.MainGame);

        Assert.Equal(1, ScenarioSelection.currentChapterPageIndex);
        Assert.True(Element("chapter_02_scenario_03").SceneObject.ActiveSelf);
        Assert.False(Element("chapter_01_scenario_01").SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_next_chapter_button_shows_while_a_page_follows_and_works_only_once_a_scenario_there_is_unlocked()
    {
        Open(PackageName.MainGame);
        // On a new profile the button is visible, because a page follows, but disabled, because
        // nothing on that page is unlocked.
        Assert.True(Selection.buttonNextChapter!.SceneObject.ActiveSelf);
        Assert.False(Selection.buttonNextChapter.Interactable);
        Assert.False(Selection.buttonPreviousChapter!.SceneObject.ActiveSelf);

        bed.Profile.SetLastCompletedScenario(Scenario("01"), 2, isDebugOverride: false);
        // The selection is already open, so the page is drawn again for the button to take up the
        // new progress.
        Selection.UpdatePage(0);
        Assert.True(Selection.buttonNextChapter.Interactable);

        Selection.UpdatePage(2);
        Assert.False(Selection.buttonNextChapter.SceneObject.ActiveSelf);
        Assert.True(Selection.buttonPreviousChapter.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_next_page_action_moves_on_even_while_the_next_chapter_button_does_not_work_but_not_past_the_last_page()
    {
        Open(PackageName.MainGame);

        // Starting at 0, the three events give 1, 2 and 2 again; the step back then gives 1. The
        // profile has no progress, so the pages reached are still locked.
        EventHandler.Instance().Publish(new NextPageEvent());
        Assert.Equal(1, ScenarioSelection.currentChapterPageIndex);
        EventHandler.Instance().Publish(new NextPageEvent());
        EventHandler.Instance().Publish(new NextPageEvent());
        Assert.Equal(2, ScenarioSelection.currentChapterPageIndex);
        EventHandler.Instance().Publish(new PreviousPageEvent());

        Assert.Equal(1, ScenarioSelection.currentChapterPageIndex);
        Assert.True(Element("chapter_02_scenario_03").SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_package_with_a_single_chapter_never_has_a_next_chapter()
    {
        Open(PackageName.DLC1);

        Assert.False(Selection.IsNextChapterUnlocked(0));
        Assert.False(Selection.buttonNextChapter!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Elements_show_completed_unlocked_and_locked_looks()
    {
        // One completed case yields all three looks: 01 completed, 02 open, 03 locked.
        bed.Profile.SetLastCompletedScenario(Scenario("01"), 1, isDebugOverride: false);

        Open(PackageName.MainGame);

        var completed = Element("chapter_01_scenario_01");
        var open = Element("chapter_01_scenario_02");
        Assert.True(completed.unlockedScroll!.ActiveSelf);
        // Number sprites are indexed from zero, so case 01 uses entry 0 and case 02 entry 1.
        Assert.Same(completed.unlockedNumbers[0], completed.number!.Sprite);
        Assert.False(completed.bwElements[0].Greyscale);
        // An open case has the locked scroll too; what tells it from a locked one is that its
        // pictures are not grey.
        Assert.True(open.lockedScroll!.ActiveSelf);
        Assert.Same(open.lockedNumbers[1], open.number!.Sprite);
        Assert.False(open.bwElements[0].Greyscale);

        // Case 03 is in the second chapter, so its page has to be shown first.
        Selection.UpdatePage(1);
        var locked = Element("chapter_02_scenario_03");
        Assert.True(locked.lockedScroll!.ActiveSelf);
        Assert.True(locked.bwElements.TrueForAll(image => image.Greyscale));
    }

    [Fact]
    public void Pressing_an_unlocked_scenario_loads_its_scene_with_a_fade()
    {
        Open(PackageName.MainGame);

        string selection = bed.ActiveScene;
        bed.Host.Click(Element("chapter_01_scenario_01").SceneObject);

        // The selection stays active until the screen is black; only then does the case load.
        bed.WaitForFadeToBlack();
        Assert.Equal(selection, bed.ActiveScene);
        bed.WaitForScene("chapter_01_scenario_01", 60);
        bed.WaitForFades();
    }

    [Fact]
    public void Pressing_a_locked_scenario_plays_the_refusal_sound_shakes_it_names_the_case_that_opens_it_and_stays()
    {
        Open(PackageName.MainGame);
        var element = Element("chapter_01_scenario_02");
        // Taken before the click, as the reference for both the shake and the return to rest.
        var rest = element.shakeTarget!.AnchoredPosition;

        bed.Host.Click(element.SceneObject);
        Assert.Equal(1, SoundManager.Instance!.negativeResult.simultaneousPlayCount);
        // A few frames in, the shake is still under way and the element is off its place.
        bed.Host.StepFrames(6);
        Assert.NotEqual(rest, element.shakeTarget.AnchoredPosition);
        Assert.True(element.lockedNotice!.ActiveSelf);
        Assert.Equal("Locked: solve “Four Minutes to Four” first.", element.lockedNoticeText!.Value); // the name the player reads, from the scenario's table

        // Once the notice has run its full time, the shake must have ended exactly where it began
        // and the notice must be hidden.
        bed.Host.AdvanceSeconds(element.lockedNoticeSeconds);
        Assert.Equal(rest, element.shakeTarget.AnchoredPosition);
        Assert.False(element.lockedNotice.ActiveSelf);
        Assert.Equal(selectionScene, bed.ActiveScene);
    }

    [Fact]
    public void A_first_play_with_an_intro_movie_plays_it_and_loads_the_scenario_once_it_is_closed()
    {
        Scenario("01").introMovie = new MovieSequence { movie = "Intro_01" };
        var player = Open(PackageName.MainGame);

        Selection.OnScenarioElementPress(1, 1, Scenario("01"));
        // Enough frames for a wrongly started load to show; the case must wait until the player
        // reports that it was closed.
        bed.Host.StepFrames(30);
        Assert.Equal(["Intro_01"], player.played);
        Assert.Equal(selectionScene, bed.ActiveScene);

        player.onClose!();
        bed.WaitForScene("chapter_01_scenario_01", 60);
    }

    [Fact]
    public void A_scenario_already_played_skips_its_intro_movie()
    {
        Scenario("01").introMovie = new MovieSequence { movie = "Intro_01" };
        // Saved hint slots mark the case as played, so the press goes directly to the scene even
        // though a movie is set.
        bed.Profile.SaveHintSlots(Scenario("01"), ["hint_anchor", .. Enumerable.Repeat(string.Empty, GameGlobals.MAX_HINT_SLOTS - 1)]);
        var player = Open(PackageName.MainGame);

        Selection.OnScenarioElementPress(1, 1, Scenario("01"));

        bed.WaitForScene("chapter_01_scenario_01", 60);
        Assert.Empty(player.played);
    }

    [Fact]
    public void A_queued_outro_movie_plays_when_the_selection_opens_and_closing_it_forgets_it()
    {
        // Queued before the selection exists, since the queue is static and is read as the scene
        // opens.
        ScenarioSelection.QueueOutroMovie("Outro_01");
        var player = Open(PackageName.MainGame);
        Assert.Equal(["Outro_01"], player.played);

        // While the movie is showing, the back action must not leave the selection. After closing,
        // the same event leads to the main menu.
        EventHandler.Instance().Publish(new BackButtonEvent());
        bed.Host.StepFrames(30);
        Assert.Equal(selectionScene, bed.ActiveScene);

        player.onClose!();
        Assert.False(player.showing);
        Assert.Null(ScenarioSelection.queuedIntermission);
        EventHandler.Instance().Publish(new BackButtonEvent());
        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 60);
    }

    [Theory]
    [InlineData(PackageName.MainGame, 1)]
    [InlineData(PackageName.DLC1, ScenarioSelection.PAGE_NOT_SET)]
    public void Going_back_to_the_main_menu_keeps_the_page_of_the_main_game_only(PackageName package, int pageAfter)
    {
        // The main game starts on page 1 and keeps it; the extra package starts on page 0 and ends
        // with no page set, so its page is not carried over to another package.
        Open(package, package == PackageName.MainGame ? 1 : 0);

        bed.Host.Click(Find("Canvas/MainMenu"));

        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 60);
        Assert.Equal(pageAfter, ScenarioSelection.currentChapterPageIndex);
    }

    [Fact]
    public void The_eye_of_a_completed_scenario_reopens_its_completion_panel_from_the_selection()
    {
        bed.Profile.SetLastCompletedScenario(Scenario("01"), 1, isDebugOverride: false);
        Open(PackageName.MainGame);

        bed.Host.Click(Find("Canvas/Scenario_chapter_01_scenario_01/UnlockedScroll/Eye"));

        var panel = Selection.scenarioCompletionDialog!;
        Assert.True(panel.SceneObject.ActiveSelf);
        // The same panel serves both places, and the context shown has to be the selection's, not
        // the one used at the end of a case.
        Assert.True(panel.panelStandard.contextPanelScenarioSelection!.ActiveSelf);
        Assert.False(panel.panelStandard.contextPanelScenarioCompletion!.ActiveSelf);
    }

    [Fact]
    public void The_chapter_complete_screen_belongs_to_the_extra_packages_only()
    {
        Open(PackageName.MainGame);

        // Called directly with the main game selected; the refusal shows only as this one logged
        // error.
        Selection.OnChapterCompleteButtonPress();

        Assert.Equal(["Chapter Complete button pressed from invalid package: MainGame"], bed.Host.TakeErrors());
    }

    // Opens the selection of the package with a remembered page and an intermission player beside it.
    private IntermissionPlayerDouble Open(PackageName package, int rememberedPage = ScenarioSelection.PAGE_NOT_SET)
    {
        // Set before the scene loads, as the selection picks its page while opening. The page
        // index is static, so without this assignment a value from an earlier test would remain.
        bed.Profile.GetCurrentPlayerData().currentSelectedPackage = package;
        ScenarioSelection.currentChapterPageIndex = rememberedPage;
        IntermissionPlayerDouble? player = null;
        selectionScene = "Selection " + package + rememberedPage;
        // The builder runs during bed.Open below, and only then is the player assigned; that is
        // why the return can rely on it.
        bed.Host.AddScene(selectionScene, scene =>
        {
            ScenarioSelectionSceneBuilder.Build(scene);
            player = scene.CreateRoot("IntermissionPlayer").AddComponent<IntermissionPlayerDouble>();
            // The selection is the first root because its builder ran before the player's root was
            // created; swapping the two would make this lookup fail.
            scene.Roots[0].GetComponent<ScenarioSelection>()!.intermissionAnimationPlayer = player;
        });
        bed.Open(selectionScene);
        return player!;
    }

    /// <summary>
    /// Also finds elements of pages that are not shown, which lets tests check that they are
    /// inactive.
    /// </summary>
    private static ScenarioSelectionElement Element(string sceneName) =>
        Find("Canvas/Scenario_" + sceneName).GetComponent<ScenarioSelectionElement>()!;
}
