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

        bed.Profile.GetCurrentPlayerData().gamerProfileId = "PLAYER-0123456789";
        EventHandler.Instance().Publish(new PlayerProfileChangedEvent("PLAYER-0123456789", "PLAYER-0123456789", null, null));
        Assert.Equal("VERSION 0.1.11 - PLAYER-012", VersionLine);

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

        bed.Host.StepFrames(2);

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
        bed.Profile.SaveHintSlots(first, ["hint_anchor", .. Enumerable.Repeat(string.Empty, GameGlobals.MAX_HINT_SLOTS - 1)]);

        bed.Open(GameGlobals.sceneNameMainMenu);

        Assert.True(Package(PackageName.MainGame).continueGameTextObject!.ActiveSelf);
        Assert.False(Package(PackageName.MainGame).newGameTextObject!.ActiveSelf);
    }

    [Fact]
    public void A_locked_extra_package_opens_the_popup_whose_start_button_starts_the_package_anyway()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        var analytics = SceneObject.Create("Analytics").AddComponent<MenuAnalyticsDouble>();
        bed.WaitForFades();

        bed.Host.Click(Find("Canvas/Package_DLC2"));
        var popup = MainMenu.Instance!.startLockedDLCPopup!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.False(popup.headerDLC1!.ActiveSelf);
        Assert.True(popup.headerDLC2!.ActiveSelf);
        Assert.Equal(GameGlobals.sceneNameMainMenu, bed.ActiveScene);

        bed.Host.Click(Find("Canvas/StartDLCPopup/Panel/Start"));
        bed.WaitForScene(GameGlobals.sceneNameScenarionSelection, 60);

        Assert.Equal(PackageName.DLC2, bed.Profile.GetCurrentPlayerData().currentSelectedPackage);
        Assert.Equal(["new game"], analytics.reports);
    }

    [Fact]
    public void Cancel_closes_the_popup_and_the_menu_stays()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        bed.WaitForFades();
        bed.Host.Click(Find("Canvas/Package_DLC1"));

        bed.Host.Click(Find("Canvas/StartDLCPopup/Panel/Cancel"));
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
        Assert.True(bed.Host.IsQuitRequested);
    }

    private static PackageSelectionButton Package(PackageName package) =>
        Find("Canvas/Package_" + package).GetComponent<PackageSelectionButton>()!;
}
