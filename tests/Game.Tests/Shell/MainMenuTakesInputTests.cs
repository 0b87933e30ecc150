using Engine;

namespace Game.Tests.Shell;

/// <summary>The start-up benchmark stops at the first frame in which the main menu takes a click; these are the frames it must not count.</summary>
public sealed class MainMenuTakesInputTests
{
    [Fact]
    public void The_menu_takes_input_from_its_first_frame_and_not_while_a_fade_or_its_popup_covers_the_package()
    {
        using var bed = new GameTestBed();
        using var log = Log.Capture();
        bed.Host.LoadScene(GameGlobals.sceneNameMainMenu);
        Assert.False(MainMenu.TakesInput());

        bed.Host.Step();
        Assert.True(MainMenu.TakesInput());

        ScreenFader.FadeInToBlack(null);
        bed.Host.Step();
        Assert.False(MainMenu.TakesInput());
        ScreenFader.FadeOutFromBlack(null);
        bed.WaitForFades();
        Assert.True(MainMenu.TakesInput());

        var locked = SceneObject.FindObjectsOfType<PackageSelectionButton>().First(package => package.PackageName == PackageName.DLC1);
        locked.OnPress();
        bed.Host.Step();
        Assert.False(MainMenu.TakesInput());
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
