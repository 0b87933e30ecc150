using Engine;

namespace Game.Tests.Shell;

/// <summary>
/// Every shipped scenario played as a player plays it, on the real scenes with the real clue panel: from the
/// main menu through its walkthrough to the completion panel, with the mouse, the keyboard alone and a
/// gamepad alone, reporting each moment to the analytics log and unlocking the case's achievement, then
/// found completed, with the achievement still held, when the game starts again on the same data folder.
/// </summary>
public sealed class ShippedScenarioWalkthroughTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-walkthrough-").FullName;
    private readonly Tips.AnalyticsLogFile analytics = new();

    public static TheoryData<string, WalkthroughDevice> ShippedScenarios()
    {
        var cases = new TheoryData<string, WalkthroughDevice>();
        foreach (var scene in ScenarioScenes.SceneNames().Where(scene => Walkthrough.Load(scene) is not null))
        {
            foreach (var device in Enum.GetValues<WalkthroughDevice>())
            {
                cases.Add(scene, device);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ShippedScenarios))]
    public void The_scenario_is_played_from_the_main_menu_to_its_completion_and_is_kept_after_a_restart(string sceneName, WalkthroughDevice device)
    {
        RealFonts.Install();
        var walkthrough = Walkthrough.Load(sceneName)!;
        DateTimeOffset? unlockedAt;
        bool firstCase;
        using (var host = StartAtTheMainMenu())
        {
            firstCase = AchievementOf(sceneName).Scenario.ScenarioNumber == 1;
            new MainMenuWalkthrough(host, TextWriter.Null, device).Play(sceneName, walkthrough);
            host.StepFrames(2);
            unlockedAt = AchievementOf(sceneName).UnlockedAt;
            Assert.Single(host.Log.Messages(LogLevel.Information), line => line.StartsWith("AchievementToast: ", StringComparison.Ordinal));
        }

        Assert.Equal(ReportsInOrder(walkthrough, firstCase), analytics.Names());
        Assert.Equal(FirstTimeSteps(firstCase), analytics.Events().Where(sent => sent.Name == "game.inGame.FTUEStepComplete").Select(sent => (FTUESTEPS)(int)sent.Json.GetProperty("stepNumber").GetDouble()));
        Assert.NotNull(unlockedAt);

        using var restarted = StartAtTheMainMenu();
        var scenario = ScenarioDatabase.GetScenarioDictionary()!.Values.Single(data => ScenarioSceneName.Of(data) == sceneName);
        int number = scenario.ScenarioNumber;
        var profile = PlayerProfileController.Instance!;
        Assert.True(profile.IsScenarioCompleted(scenario, number));
        Assert.True(profile.IsScenarioUnlocked(scenario, number + 1));
        Assert.Equal(unlockedAt, AchievementOf(sceneName).UnlockedAt);
        Assert.Single(AchievementHelper.GetAchievementStatuses(), status => status.IsUnlocked);
    }

    public void Dispose()
    {
        Directory.Delete(dataFolder, recursive: true);
        analytics.Dispose();
    }

    // A new game, the entry (with the start of the first-time experience and the closed how to play in the
    // first case), the first marker and the first clue word pressed, each mistake check spent, the checkpoint (and the end of the first-time experience after
    // the first case), and the exit by the completion panel.
    // The pointing hands teach each new player in a run; how to play comes only with the first case.
    private static FTUESTEPS[] FirstTimeSteps(bool firstCase) => firstCase
        ? [FTUESTEPS.INSTRUCTION_DIALOG, FTUESTEPS.FIRST_HOTSPOT, FTUESTEPS.FIRST_TEXTHOTSPOT]
        : [FTUESTEPS.FIRST_HOTSPOT, FTUESTEPS.FIRST_TEXTHOTSPOT];

    private static List<string> ReportsInOrder(Walkthrough walkthrough, bool firstCase)
    {
        var reports = new List<string> { "game.inGame.NewGameStart", AnalyticsHelperEvents.EVENT_NAME_SCENARIO_ENTER };
        if (firstCase)
        {
            reports.AddRange(["game.inGame.FTUEStart", "game.inGame.FTUEStepComplete"]);
        }

        reports.AddRange(["game.inGame.FTUEStepComplete", "game.inGame.FTUEStepComplete"]);

        reports.AddRange(walkthrough.steps.Where(step => step.Action == WalkthroughAction.Check).Select(_ => AnalyticsHelperEvents.EVENT_NAME_MISTAKECHECKER_USED));
        reports.Add("game.inGame.ProgressCheckpointComplete");
        if (firstCase)
        {
            reports.Add("game.inGame.FTUEComplete");
        }

        reports.Add(AnalyticsHelperEvents.EVENT_NAME_SCENARIO_EXIT);
        return reports;
    }

    private static AchievementStatus AchievementOf(string sceneName) =>
        AchievementHelper.GetAchievementStatuses().Single(status => ScenarioSceneName.Of(status.Scenario) == sceneName);

    private TestHost StartAtTheMainMenu()
    {
        var host = new TestHost(new EngineOptions { LogFileName = null, DataFolder = dataFolder });
        Quorvex.Games.SdkProvider.AnalyticsLogPath = analytics.Path;
        MainMenuWalkthrough.StartGame(host);
        return host;
    }
}
