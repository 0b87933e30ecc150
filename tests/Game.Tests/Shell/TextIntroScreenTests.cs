using Engine;
using Engine.UI;

namespace Game.Tests.Shell;

public sealed class TextIntroScreenTests : IDisposable
{
    private const string ScenarioScene = "StandInScenario";
    private readonly GameTestBed bed = new(addScenes: catalogue => catalogue.Add(ScenarioScene, scene =>
        ScenarioSceneStandIn.Build(scene, TestCatalogue.Scenario("01", "01"))));

    public TextIntroScreenTests()
    {
        bed.StartServices();
        bed.Open(ScenarioScene);
    }

    /// <summary>
    /// Searched anew at each use, so it works only while the scene opened by the constructor is
    /// loaded.
    /// </summary>
    private static ScenarioSceneStandIn Scenario => SceneObject.FindObjectOfType<ScenarioSceneStandIn>()!;

    private static TextIntroScreen Screen => Scenario.shell!.IntroScreen;

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_intro_types_its_text_and_shows_the_prompt_half_a_second_after_the_typing()
    {
        Screen.Show("<b>Four</b> minutes to four.", "Chapter One");
        bed.Host.AdvanceSeconds(1);
        Assert.Equal("Chapter One", Screen.chapterText!.Value);
        // The text has 21 characters without its tags; 8 to 16 visible after one second means that
        // typing is under way but unfinished.
        Assert.InRange(Screen.introText!.VisibleText.Length, 8, 16);

        // At 2.1 seconds the text is complete while the prompt is still hidden; the next half
        // second brings it up.
        bed.Host.AdvanceSeconds(1.1);
        Assert.Equal("<b>Four</b> minutes to four.", Screen.introText.Value);
        Assert.False(Screen.continueTextHolder!.ActiveSelf);

        bed.Host.AdvanceSeconds(0.5);
        Assert.True(Screen.continueTextHolder.ActiveSelf);
    }

    [Fact]
    public void With_instant_text_the_intro_shows_whole_at_once_and_the_prompt_half_a_second_later()
    {
        new InstantTextSetting().Set(true);

        Screen.Show("<b>Four</b> minutes to four.", "Chapter One");
        // A single frame has to be enough, as nothing is typed out in this mode.
        bed.Host.Step();
        Assert.Equal("<b>Four</b> minutes to four.", Screen.introText!.Value);

        bed.Host.AdvanceSeconds(0.6);
        Assert.True(Screen.continueTextHolder!.ActiveSelf);
    }

    [Fact]
    public void A_press_while_the_text_is_typed_does_nothing_and_one_after_closes_it_even_before_the_prompt()
    {
        Screen.Show("Four minutes to four.", "Chapter One");
        bed.Host.AdvanceSeconds(1);

        Screen.OnBackgroundPress();
        Assert.True(Screen.displaying);
        Assert.True(Screen.introText!.SceneObject.ActiveSelf);

        bed.Host.AdvanceSeconds(1.1);
        Screen.OnBackgroundPress();
        Assert.False(Screen.introText.SceneObject.ActiveSelf);
        // Runs past the moment when the prompt would have appeared, showing that closing early
        // also drops the pending prompt.
        bed.Host.AdvanceSeconds(0.6);

        Assert.False(Screen.SceneObject.ActiveSelf);
        Assert.False(Screen.continueTextHolder!.ActiveSelf);
    }

    [Theory]
    [InlineData(PackageName.MainGame, "01", 1)]
    [InlineData(PackageName.MainGame, "02", 0)]
    [InlineData(PackageName.DLC1, "01", 0)]
    public void How_to_play_opens_after_the_intro_only_for_the_main_game_s_first_scenario(PackageName package, string number, int howToPlayShown)
    {
        // Replaces the scene's scenario before the intro is shown. The chapter stays 01, so the
        // cases show that both the package and the scenario number must match.
        Scenario.scenario = TestCatalogue.Scenario("01", number, package);
        Screen.Show("Four minutes to four.", "Chapter One");
        bed.Host.AdvanceSeconds(2.1);

        // Clicks through the host instead of calling OnBackgroundPress, which also covers the
        // wiring of the blackout.
        bed.Host.Click(GameTestBed.Find("Canvas/ScenarioShell/TextIntroScreen/Blackout"));

        Assert.Equal(howToPlayShown, Scenario.howToPlayShown);
    }
}
