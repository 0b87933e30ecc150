/*
 * Exercises the main menu on the shipped content: version line, music, package buttons, the popup
 * for locked packages and the exit button. Services are started in the constructor, but each test
 * opens the menu itself, so that it can change the player's data first. Buttons are found by their
 * path under the canvas and clicked through the host. One test runs a second bed, because it needs
 * a catalogue in which an extra package has stories.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Shell;

public sealed class MainMenuTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public MainMenuTests() => bed.StartServices();

    public void Dispose() => bed.Dispose();

    private static string VersionLine => MainMenu.Instance!.buildVersion!.Value;

    [Fact]
    public void The_version_line_shows_the_client_version_and_after_a_profile_change_the_first_ten_characters_of_the_player_id()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        Assert.Equal("VERSION 0.1.11", VersionLine);

        // The new id alone does not alter the line; the published event makes the menu refresh.
        // Ten characters of "PLAYER-0123456789" are "PLAYER-012", with the hyphen counted.
        bed.Profile.GetCurrentPlayerData().gamerProfileId = "PLAYER-0123456789";
        EventHandler.Instance().Publish(new PlayerProfileChangedEvent("PLAYER-0123456789", "PLAYER-0123456789", null, null));
        Assert.Equal("VERSION 0.1.11 - PLAYER-012", VersionLine);

        // An empty id still leaves the separator after the version, which differs from the line
        // before any profile change.
        bed.Profile.GetCurrentPlayerData().gamerProfileId = string.Empty;
        MainMenu.Instance!.UpdateUI();
        Assert.Equal("VERSION 0.1.11 - ", VersionLine);
    }

    [Fact]
    public void The_menu_music_becomes_the_background_music()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);

        Assert.Equal(MenuMusic.menuMusicName, SoundManager.Instance!.backgroundMusic.clip?.Name);
        Assert.Equal(PlayingState.Playing, SoundManager.Instance.musicState);
    }

    [Fact]
    public void A_second_main_menu_destroys_its_own_object()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        var first = MainMenu.Instance;
        var copy = SceneObject.Create("Second menu");
        copy.AddComponent<MainMenu>();

        // Gives the copy frames in which to notice the existing menu and be destroyed.
        bed.Host.StepFrames(2);

        // The variable still holds a reference; the object converts to false once the engine has
        // destroyed it.
        Assert.False(copy);
        Assert.Same(first, MainMenu.Instance);
    }

    [Fact]
    public void The_main_game_is_open_and_new_while_the_extra_packages_are_locked_in_black_and_white()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        var main = Package(PackageName.MainGame);
        var extra = Package(PackageName.DLC1);

        Assert.True(main.IsUnlocked());
        Assert.False(main.backgroundImage!.Greyscale);
        Assert.True(main.newGameTextObject!.ActiveSelf);
        Assert.False(main.continueGameTextObject!.ActiveSelf);
        Assert.False(extra.IsUnlocked());
        Assert.True(extra.backgroundImage!.Greyscale);
        Assert.True(extra.frameImage!.Greyscale);
        Assert.Equal(extra.titleColourLocked, extra.titleTexts[0].Color);
    }

    [Fact]
    public void A_package_with_a_collected_clue_word_shows_continue()
    {
        var first = ScenarioDatabase.GetScenarioDataForNumber(1, 1)!;
        // One filled slot is enough to count as a started game; the rest are padded with empty
        // strings up to MAX_HINT_SLOTS. It is saved before the menu opens, so the buttons show it
        // from the start.
        bed.Profile.SaveHintSlots(first, ["hint_anchor", .. Enumerable.Repeat(string.Empty, GameGlobals.MAX_HINT_SLOTS - 1)]);

        bed.Open(GameGlobals.sceneNameMainMenu);

        Assert.True(Package(PackageName.MainGame).continueGameTextObject!.ActiveSelf);
        Assert.False(Package(PackageName.MainGame).newGameTextObject!.ActiveSelf);
    }

    [Fact]
    public void A_locked_extra_package_with_stories_names_the_case_that_opens_it_and_its_start_button_starts_it_anyway()
    {
        // Declared before the bed so that it is disposed after it, since using declarations are
        // released in reverse order and the bed's analytics go to this file.
        using var analytics = new Tips.AnalyticsLogFile();
        using var catalogueBed = new GameTestBed(TestCatalogue.ThreeChapters(), analyticsLog: analytics.Path);
        catalogueBed.StartServices();
        catalogueBed.Open(GameGlobals.sceneNameMainMenu);
        catalogueBed.WaitForFades();

        catalogueBed.Host.Click(Find("Canvas/Package_DLC1"));
        var popup = MainMenu.Instance!.startLockedDLCPopup!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.True(popup.headerDLC1!.ActiveSelf);
        Assert.False(popup.headerDLC2!.ActiveSelf);
        Assert.Equal("This story opens once case 12 of the main game is closed. Start it anyway?", popup.bodyText!.Value);
        // Pressing a locked package only opens the popup; the scene changes after Start is
        // clicked.
        Assert.Equal(GameGlobals.sceneNameMainMenu, catalogueBed.ActiveScene);

        catalogueBed.Host.Click(Find("Canvas/StartDLCPopup/Panel/Start"));
        catalogueBed.WaitForScene(GameGlobals.sceneNameScenarionSelection, 60);

        Assert.Equal(PackageName.DLC1, catalogueBed.Profile.GetCurrentPlayerData().currentSelectedPackage);
        Assert.Equal(["game.inGame.NewGameStart"], analytics.Names());
    }

    [Fact]
    public void A_package_without_stories_says_it_is_not_out_yet_and_offers_no_start_into_the_main_games_chapters()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        bed.WaitForFades();

        bed.Host.Click(Find("Canvas/Package_DLC2"));
        var popup = MainMenu.Instance!.startLockedDLCPopup!;
        Assert.True(popup.headerDLC2!.ActiveSelf);
        Assert.Equal("This story is not out yet: it comes in a later release.", popup.bodyText!.Value);
        Assert.False(Find("Canvas/StartDLCPopup/Panel/Start").ActiveSelf);
        // With Start hidden, Cancel is the only choice left and sits in the middle, at X 0.
        Assert.Equal(0, popup.cancelButton!.AnchoredPosition.X);

        // The button is hidden and cannot be clicked, so its handler is called directly to show
        // that it refuses as well. The 60 frames that follow are as many as the test above allows
        // for the scene change, so a wrongly started one would show.
        popup.OnPressStart();
        bed.Host.StepFrames(60);

        Assert.Equal(GameGlobals.sceneNameMainMenu, bed.ActiveScene);
        Assert.NotEqual(PackageName.DLC2, bed.Profile.GetCurrentPlayerData().currentSelectedPackage);
    }

    [Fact]
    public void The_exit_button_clears_every_packages_caption()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        bed.Host.StepFrames(1);

        // Compares world rectangles, because the captions and the exit button have different
        // parents. Three packages with two captions each give six checks, and the message names
        // the pair that overlaps.
        var exit = Find("Canvas/Exit").GetComponent<RectTransform>()!.WorldRect;
        foreach (var package in new[] { PackageName.MainGame, PackageName.DLC1, PackageName.DLC2 })
        {
            foreach (string caption in new[] { "NewGame", "Continue" })
            {
                Assert.False(Find("Canvas/Package_" + package + "/" + caption).GetComponent<RectTransform>()!.WorldRect.Overlaps(exit), package + " " + caption);
            }
        }
    }

    [Fact]
    public void Cancel_closes_the_popup_and_the_menu_stays()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        bed.WaitForFades();
        bed.Host.Click(Find("Canvas/Package_DLC1"));

        bed.Host.Click(Find("Canvas/StartDLCPopup/Panel/Cancel"));
        // Leaves time for a scene change to show itself, so the check below means that none was
        // started.
        bed.Host.StepFrames(30);

        Assert.False(MainMenu.Instance!.startLockedDLCPopup!.SceneObject.ActiveSelf);
        Assert.Equal(GameGlobals.sceneNameMainMenu, bed.ActiveScene);
    }


    [Fact]
    public void Exit_asks_the_host_to_quit()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        using var log = Log.Capture();

        bed.Host.Click(Find("Canvas/Exit"));

        Assert.True(log.Contains(LogLevel.Information, "Application Quit"));
        // The host only records the request, which lets the test go on and read it.
        Assert.True(bed.Host.IsQuitRequested);
    }

    /// <summary>
    /// Find throws with the path in its message when no such object exists, so a renamed package
    /// fails here and not in a later assertion.
    /// </summary>
    private static PackageSelectionButton Package(PackageName package) =>
        Find("Canvas/Package_" + package).GetComponent<PackageSelectionButton>()!;
}
