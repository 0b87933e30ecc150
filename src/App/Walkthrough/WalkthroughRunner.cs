using Engine;
using Engine.MonoGame.Text;
using Engine.UI;

namespace App;

/// <summary>
/// Plays shipped scenarios headless from the main menu to the completion panel with real input (the mouse,
/// the keyboard alone or a gamepad alone), printing each step; each scenario starts a new game on a fresh data folder of its own, or plays on a
/// given one (kept afterwards, so a run that was stopped can be looked at and resumed). Succeeds only
/// when every scenario played is recorded complete.
/// </summary>
internal static class WalkthroughRunner
{
    public const string AllScenarios = "all";

    /// <summary>
    /// Plays one scenario, or with <paramref name="which"/> "all" every scenario with a walkthrough in the order of the
    /// chapter catalogue (then any others by name), reporting each; 0 when all are completed, else 1. A name
    /// without a walkthrough is a <see cref="UsageException"/>. With <paramref name="dataFolder"/> every
    /// scenario plays on that folder, with its game.log; with <paramref name="language"/> in that language.
    /// </summary>
    public static int Run(string which, string? dataFolder, string? language, TextWriter output, string? analyticsLog = null, WalkthroughDevice device = WalkthroughDevice.Pointer) =>
        Run(which, output, new EngineOptions().ContentRoot, dataFolder, language, analyticsLog, device);

    /// <summary>
    /// As <see cref="Run(string, string?, string?, TextWriter, string?, WalkthroughDevice)"/>, on the content tree at
    /// <paramref name="contentRoot"/>; with <paramref name="analyticsLog"/> the analytics events go to that file.
    /// </summary>
    public static int Run(string which, TextWriter output, string contentRoot, string? dataFolder = null, string? language = null, string? analyticsLog = null, WalkthroughDevice device = WalkthroughDevice.Pointer)
    {
        ArgumentNullException.ThrowIfNull(output);
        var options = new EngineOptions { LogFileName = dataFolder is null ? null : "game.log", ContentRoot = contentRoot };
        Resources.Configure(options.ContentRoot);
        var playable = ScenesInChapterOrder().Where(HasWalkthrough).ToList();
        var scenes = which == AllScenarios ? playable : [which];
        if (scenes.Count == 0 || !HasWalkthrough(scenes[0]))
        {
            throw new UsageException($"there is no walkthrough '{which}'; walkthroughs: {string.Join(", ", playable.Append(AllScenarios))}");
        }

        Log.WriteToConsole = false;
        FontStashTextMeasurer.InstallFromContent();
        var failed = scenes.Where(scene => !PlayOn(dataFolder, language, options, scene, output, analyticsLog, device)).ToList();
        output.WriteLine(failed.Count == 0
            ? $"Walkthrough: {scenes.Count} scenario(s) played to completion."
            : $"Walkthrough: {scenes.Count - failed.Count} of {scenes.Count} scenario(s) played to completion; failed: {string.Join(", ", failed)}.");
        return failed.Count == 0 ? 0 : 1;
    }

    private static bool HasWalkthrough(string sceneName) =>
        Resources.Exists(ContentAssets.ScenarioFolder(sceneName) + "/" + Walkthrough.FileName);

    private static IEnumerable<string> ScenesInChapterOrder()
    {
        var catalogued = ContentAssets.LoadChapters()
            .SelectMany(chapter => chapter.scenarioData)
            .Select(scenario => ScenarioSceneName.Of(scenario) ?? string.Empty);
        return catalogued.Concat(ScenarioScenes.SceneNames()).Where(scene => scene.Length > 0).Distinct(StringComparer.Ordinal);
    }

    private static bool PlayOn(string? givenFolder, string? language, EngineOptions options, string sceneName, TextWriter output, string? analyticsLog, WalkthroughDevice device)
    {
        var dataFolder = givenFolder ?? Directory.CreateTempSubdirectory("saltwick-walkthrough-").FullName;
        try
        {
            using var host = new HeadlessHost(options with { DataFolder = dataFolder });
            Quorvex.Games.SdkProvider.AnalyticsLogPath = analyticsLog;
            MainMenuWalkthrough.StartGame(host, onceRegistered: () =>
            {
                if (language is not null && !LanguageChoice.Apply(language))
                {
                    throw new WalkthroughFailed($"there is no language '{language}'");
                }
            });
            new MainMenuWalkthrough(host, output, device).Play(sceneName, Walkthrough.Load(sceneName)!);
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
            if (givenFolder is null)
            {
                Directory.Delete(dataFolder, recursive: true);
            }
        }
    }
}
