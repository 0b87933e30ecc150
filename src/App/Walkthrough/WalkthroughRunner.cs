using Engine;
using Engine.MonoGame.Text;
using Engine.UI;

namespace App;

/// <summary>
/// Plays shipped scenarios headless from the main menu to the completion panel with real pointer input,
/// printing each step; each scenario starts a new game on a fresh data folder of its own. Succeeds only
/// when every scenario played is recorded complete.
/// </summary>
internal static class WalkthroughRunner
{
    public const string AllScenarios = "all";

    /// <summary>
    /// Plays one scenario, or with <paramref name="which"/> "all" every scenario with a walkthrough in the order of the
    /// chapter catalogue (then any others by name), reporting each, in the language of <paramref name="language"/>
    /// (null: the default); 0 when all are completed, else 1.
    /// </summary>
    public static int Run(string which, string? language, TextWriter output) => Run(which, language, output, new EngineOptions().ContentRoot);

    /// <summary>As <see cref="Run(string, string?, TextWriter)"/>, on the content tree at <paramref name="contentRoot"/>.</summary>
    public static int Run(string which, string? language, TextWriter output, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(output);
        var options = new EngineOptions { LogFileName = null, ContentRoot = contentRoot };
        Resources.Configure(options.ContentRoot);
        var scenes = which == AllScenarios ? ScenesInChapterOrder().Where(scene => Walkthrough.Load(scene) is not null).ToList() : [which];
        if (scenes.Count == 0 || Walkthrough.Load(scenes[0]) is null)
        {
            output.WriteLine($"Walkthrough: no walkthrough for '{which}'");
            return 1;
        }

        Log.WriteToConsole = false;
        FontStashTextMeasurer.InstallFromContent();
        var failed = scenes.Where(scene => !PlayOnFreshData(options, scene, language, output)).ToList();
        output.WriteLine(failed.Count == 0
            ? $"Walkthrough: {scenes.Count} scenario(s) played to completion."
            : $"Walkthrough: {scenes.Count - failed.Count} of {scenes.Count} scenario(s) played to completion; failed: {string.Join(", ", failed)}.");
        return failed.Count == 0 ? 0 : 1;
    }

    private static IEnumerable<string> ScenesInChapterOrder()
    {
        var catalogued = ContentAssets.LoadChapters()
            .SelectMany(chapter => chapter.scenarioData)
            .Select(scenario => ScenarioSceneName.Of(scenario) ?? string.Empty);
        return catalogued.Concat(ScenarioScenes.SceneNames()).Where(scene => scene.Length > 0).Distinct(StringComparer.Ordinal);
    }

    private static bool PlayOnFreshData(EngineOptions options, string sceneName, string? language, TextWriter output)
    {
        var dataFolder = Directory.CreateTempSubdirectory("saltwick-walkthrough-").FullName;
        try
        {
            using var host = new HeadlessHost(options with { DataFolder = dataFolder });
            GameScenes.Register(host.Scenes.Catalogue);
            if (language is not null && !LanguageChoice.Apply(language))
            {
                throw new WalkthroughFailed($"there is no language '{language}'");
            }

            host.LoadScene(GameGlobals.sceneNameSplash);
            var player = new MainMenuWalkthrough(host, output);
            player.WaitForScene(GameGlobals.sceneNameMainMenu);
            player.Play(sceneName, Walkthrough.Load(sceneName)!);
            if (language is not null && !Localization.SelectedLocale.Code.Equals(language, StringComparison.OrdinalIgnoreCase))
            {
                throw new WalkthroughFailed($"the game went over to the language '{Localization.SelectedLocale.Code}' instead of '{language}'");
            }

            return true;
        }
        catch (WalkthroughFailed failure)
        {
            output.WriteLine($"Walkthrough failed: {failure.Message}");
            return false;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
