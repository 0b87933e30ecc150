/*
 * Checks the intro screen and what the scenario controller holds. The constructor starts the
 * services before it opens the scenario, and each test has a new bed, so the case has not been
 * played when the intro is looked for.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Shell;

/// <summary>The shell in the shipped first scenario's scene, opened for the first time.</summary>
public sealed class ShippedScenarioShellTests : IDisposable
{
    private const string FirstScenario = "chapter_01_scenario_01";
    private readonly GameTestBed bed = new();

    public ShippedScenarioShellTests()
    {
        bed.StartServices();
        bed.Open(FirstScenario);
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_first_play_opens_with_the_scenario_s_intro_which_a_click_sends_away()
    {
        var intro = SceneObject.FindObjectOfType<TextIntroScreen>()!;
        Assert.StartsWith("Saltwick Bay, on the north-east coast", intro.chapterText!.Value, StringComparison.Ordinal);
        // The intro goes through stages: its text is animated, a delay passes before a tap counts,
        // and after the click the blackout fades. The times are read from the screen itself, and
        // the extra 0.1 s carries the clock just past the end of a stage.
        bed.Host.AdvanceSeconds(intro.animateTextDuration);
        Assert.StartsWith("Saturday, the 17th of July 1926", intro.introText!.Value, StringComparison.Ordinal);
        bed.Host.AdvanceSeconds(intro.tapToContinueDelay + 0.1);
        bed.Host.Click(intro.blackoutImage!.SceneObject);
        bed.Host.AdvanceSeconds(intro.fadeBlackoutDuration + 0.1);

        Assert.False(intro.SceneObject.ActiveSelf);
    }


    [Fact]
    public void The_controller_holds_the_shell_s_menus_panels_and_sound()
    {
        var controller = ScenarioController.Instance!;

        Assert.IsType<TopScenarioMenu>(controller.topScenarioMenu);
        Assert.IsType<ScenarioCompletionPanelController>(controller.scenarioCompletionPanelController);
        Assert.IsType<TextIntroScreen>(controller.textIntroScreen);
        // The service lookup and the static instance must lead to one and the same manager.
        Assert.Same(SoundManager.Instance, SceneServices.Find<ISoundManager>());
        Assert.Equal("2_low_tide_ledger", SoundManager.Instance!.backgroundMusic.clip?.Name);
    }
}
