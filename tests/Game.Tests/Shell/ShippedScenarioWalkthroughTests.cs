using Engine;

namespace Game.Tests.Shell;

/// <summary>
/// Every shipped scenario played as a player plays it, on the real scenes with the real clue panel: from the
/// main menu through its walkthrough to the completion panel, with the mouse, the keyboard alone and a
/// gamepad alone, then found completed when the game starts again on the same data folder.
/// </summary>
public sealed class ShippedScenarioWalkthroughTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-walkthrough-").FullName;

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
        using (var host = StartAtTheMainMenu())
        {
            new MainMenuWalkthrough(host, TextWriter.Null, device).Play(sceneName, Walkthrough.Load(sceneName)!);
        }

        using var restarted = StartAtTheMainMenu();
        var scenario = ScenarioDatabase.GetScenarioDictionary()!.Values.Single(data => ScenarioSceneName.Of(data) == sceneName);
        int number = scenario.ScenarioNumber;
        var profile = PlayerProfileController.Instance!;
        Assert.True(profile.IsScenarioCompleted(scenario, number));
        Assert.True(profile.IsScenarioUnlocked(scenario, number + 1));
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    private TestHost StartAtTheMainMenu()
    {
        var host = new TestHost(new EngineOptions { LogFileName = null, DataFolder = dataFolder });
        MainMenuWalkthrough.StartGame(host);
        return host;
    }
}
