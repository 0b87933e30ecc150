using Engine;

namespace Game.Tests.Shell;

/// <summary>
/// Every shipped scenario played through its walkthrough in each translation: the clue words of the
/// translated texts lie where a player can tap them, and no text, clue word or word form is missing in
/// that language on the way.
/// </summary>
public sealed class TranslatedWalkthroughTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-translated-walkthrough-").FullName;

    public static TheoryData<string, string> ScenariosAndLanguages()
    {
        var cases = new TheoryData<string, string>();
        foreach (var scene in ScenarioScenes.SceneNames().Where(scene => Walkthrough.Load(scene) is not null))
        {
            cases.Add(scene, "de");
            cases.Add(scene, "ja");
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ScenariosAndLanguages))]
    public void The_scenario_is_played_to_its_completion_in_the_language_without_a_missing_text(string sceneName, string locale)
    {
        RealFonts.Install();
        using var host = new TestHost(new EngineOptions { LogFileName = null, DataFolder = dataFolder });
        GameScenes.Register(host.Scenes.Catalogue);
        host.LoadScene(GameGlobals.sceneNameSplash);
        var player = new MainMenuWalkthrough(host, TextWriter.Null);
        player.WaitForScene(GameGlobals.sceneNameMainMenu);
        Assert.True(Localization.SelectLocale(locale));
        using var log = Log.Capture();

        player.Play(sceneName, Walkthrough.Load(sceneName)!);

        Assert.Equal(locale, Localization.SelectedLocale.Code);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), message => message.StartsWith("Localization:", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);
}
