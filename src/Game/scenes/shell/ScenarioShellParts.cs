/// <summary>The shell's parts of a scenario scene, for the scenario controller to hold.</summary>
public sealed record ScenarioShellParts(
    TopScenarioMenu TopBar,
    ScenarioMenu Menu,
    ScenarioCompletionPanelController CompletionPanel,
    TextIntroScreen IntroScreen,
    HowToPlayPanel HowToPlay);
