using Engine;

namespace Game.Tests.Shell;

/// <summary>What a player does when a scenario scene opens for a first play.</summary>
public static class ScenarioScene
{
    /// <summary>
    /// Reads the scenario's intro and clicks it away, then pages through how to play, which the main game's
    /// first scenario opens after it for a new player, and closes it; nothing when the scene opened without its intro.
    /// </summary>
    public static void ClickPastTheIntro(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (SceneObject.FindObjectOfType<TextIntroScreen>() is not { } intro)
        {
            return;
        }

        new MainMenuWalkthrough(host, TextWriter.Null).ClickPastTheIntro();
        Assert.False(intro.displaying);
        Assert.False(intro.SceneObject.ActiveSelf);
        Assert.False(ScenarioController.Instance?.howToPlayPanel?.GetHolder().ActiveSelf ?? false);
    }
}
