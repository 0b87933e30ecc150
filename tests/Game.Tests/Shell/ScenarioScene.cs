using Engine;
using Engine.UI;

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

        Assert.True(host.StepUntil(() => !intro.displaying, 600));
        host.Click(intro.blackoutImage!.SceneObject);
        host.AdvanceSeconds(intro.fadeBlackoutDuration + 0.1);
        Assert.False(intro.SceneObject.ActiveSelf);
        if (ScenarioController.Instance?.howToPlayPanel?.GetHolder() is { ActiveSelf: true } howToPlay)
        {
            while (howToPlay.FindChild("Panel/Next") is { ActiveSelf: true } next)
            {
                host.Click(next);
            }

            host.Click(howToPlay.FindChild("Panel/Close")!);
            Assert.False(howToPlay.ActiveSelf);
        }
    }
}
