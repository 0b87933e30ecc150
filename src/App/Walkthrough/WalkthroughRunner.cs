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
    private const int SceneWaitFrames = 1800;

    /// <summary>
    /// Plays one scenario, or with <paramref name="which"/> "all" every scenario with a walkthrough in the order of the
    /// chapter catalogue (then any others by name), reporting each, in the language of <paramref name="language"/>
    /// (null: the default); 0 when all are completed, else 1.
    /// </summary>
    public static int Run(string which, string? language, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var options = new EngineOptions { LogFileName = null };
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
            .Select(scenario => SceneNameOf(scenario));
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
            WaitForScene(host, GameGlobals.sceneNameMainMenu);
            PlayFromMainMenu(host, sceneName, Walkthrough.Load(sceneName)!, output);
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

    private static void PlayFromMainMenu(HeadlessHost host, string sceneName, Walkthrough walkthrough, TextWriter output)
    {
        var scenario = ScenarioDatabase.GetScenarioDictionary()?.Values.FirstOrDefault(data => SceneNameOf(data) == sceneName)
            ?? throw new WalkthroughFailed($"'{sceneName}' is not in the scenario catalogue");
        output.WriteLine($"== {sceneName}");
        UnlockOnFreshData(scenario, output);
        ClickPath(host, "Canvas/Package_" + scenario.packageName, output);
        WaitForScene(host, GameGlobals.sceneNameScenarionSelection);
        ClickPath(host, "Canvas/Scenario_" + sceneName, output);
        WaitForScene(host, sceneName);
        ClickPastTheIntro(host);

        var player = new WalkthroughPlayer(host);
        foreach (var step in walkthrough.steps)
        {
            output.WriteLine($"  {step.Number,3}  {step.Text}");
            if (player.Play(step) is { Length: > 0 } shown)
            {
                output.WriteLine($"       {step.Text}: {shown}");
            }
        }

        ClickPath(host, "ScenarioCanvas/ScenarioShell/CompletionPanel/Panel_Standard/ContextScenarioCompletion/Return", output);
        WaitForScene(host, GameGlobals.sceneNameScenarionSelection);
        int number = int.Parse(scenario.scenarioNumber, System.Globalization.CultureInfo.InvariantCulture);
        if (PlayerProfileController.Instance?.IsScenarioCompleted(scenario, number) != true)
        {
            throw new WalkthroughFailed($"'{sceneName}' is not recorded complete");
        }

        output.WriteLine($"   ok  {sceneName} recorded complete");
    }

    // A later scenario is locked on fresh data: the debug override of the last completed scenario opens it, so
    // that each walkthrough plays by itself.
    private static void UnlockOnFreshData(ScenarioSetupData scenario, TextWriter output)
    {
        int number = int.Parse(scenario.scenarioNumber, System.Globalization.CultureInfo.InvariantCulture);
        if (PlayerProfileController.Instance is { } profile && !profile.IsScenarioUnlocked(scenario, number))
        {
            profile.SetLastCompletedScenario(scenario, number - 1, isDebugOverride: true);
            output.WriteLine($"       unlocked: scenarios before {number} set completed on this fresh save");
        }
    }

    private static string SceneNameOf(ScenarioSetupData data) =>
        int.TryParse(data.chapterNumber, out int chapter) && int.TryParse(data.scenarioNumber, out int number)
            ? GameGlobals.GetPrefixForScenario(chapter, number)
            : string.Empty;

    private static void ClickPath(HeadlessHost host, string path, TextWriter output)
    {
        var target = host.FindObject(path);
        if (target is not { ActiveInHierarchy: true })
        {
            throw new WalkthroughFailed($"'{path}' is not on screen");
        }

        output.WriteLine($"       click {path}");
        host.Click(target);
        host.AdvanceSeconds(0.6);
    }

    private static void ClickPastTheIntro(HeadlessHost host)
    {
        if (SceneObject.FindObjectOfType<TextIntroScreen>() is { blackoutImage: { } blackout } intro)
        {
            host.StepUntil(() => !intro.displaying, 600);
            host.Click(blackout.SceneObject);
            host.AdvanceSeconds(intro.fadeBlackoutDuration + 0.1);
        }

        if (ScenarioController.Instance?.howToPlayPanel is { ActiveSelf: true } howToPlay && howToPlay.FindChild("Panel/Close") is { } close)
        {
            host.Click(close);
            host.AdvanceSeconds(0.3);
        }
    }

    private static void WaitForScene(HeadlessHost host, string sceneName)
    {
        if (!host.StepUntil(() => SceneManager.ActiveSceneName == sceneName, SceneWaitFrames))
        {
            throw new WalkthroughFailed($"still in '{SceneManager.ActiveSceneName}' waiting for '{sceneName}'");
        }

        host.StepUntil(() => ScreenFader.Instance?.blackImage?.SceneObject.ActiveSelf != true, 240);
        host.StepFrames(2);
    }
}
