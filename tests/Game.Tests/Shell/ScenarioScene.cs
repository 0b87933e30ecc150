using Engine;
using Engine.UI;

namespace Game.Tests.Shell;

/// <summary>What a player does when a shipped scenario scene first opens.</summary>
public static class ScenarioScene
{
    /// <summary>Reads the intro and clicks it away, then closes how to play, which the main game's first case opens after it.</summary>
    public static void ClickPastTheIntroAndHowToPlay(HeadlessHost host)
    {
        var intro = SceneObject.FindObjectOfType<TextIntroScreen>()!;
        Assert.True(host.StepUntil(() => !intro.displaying, 600));
        host.Click(intro.blackoutImage!.SceneObject);
        host.AdvanceSeconds(intro.fadeBlackoutDuration + 0.1);
        Assert.False(intro.SceneObject.ActiveSelf);
        var howToPlay = ScenarioController.Instance!.howToPlayPanel!;
        Assert.True(howToPlay.ActiveSelf);
        host.Click(GameTestBed.Find("ScenarioCanvas/ScenarioShell/HowToPlayNotBuilt/Panel/Close"));
        Assert.False(howToPlay.ActiveSelf);
    }
}
