using Engine;
using Engine.MonoGame.Text;
using Engine.UI;

namespace App;

/// <summary>
/// Plays shipped scenarios headless from the main menu to the completion panel with real pointer input,
/// printing each step; succeeds only when every scenario played is recorded complete.
/// </summary>
internal static class WalkthroughRunner
{
    public const string AllScenarios = "all";
    private const int SceneWaitFrames = 1800;

    /// <summary>Plays one scenario, or every scenario with a walkthrough when <paramref name="which"/> is "all"; 0 on success, else 1.</summary>
    public static int Run(string which, TextWriter output)
    {
        var options = new EngineOptions { LogFileName = null };
        Resources.Configure(options.ContentRoot);
        var scenes = which == AllScenarios
            ? ScenarioScenes.SceneNames().Where(scene => Walkthrough.Load(scene) is not null).ToList()
            : [which];
        if (scenes.Count == 0 || Walkthrough.Load(scenes[0]) is null)
        {
            output.WriteLine($"Walkthrough: no walkthrough for '{which}'");
            return 1;
        }

        Log.WriteToConsole = false;
        using var host = new HeadlessHost(options);
        FontStashTextMeasurer.InstallFromContent();
        GameScenes.Register(host.Scenes.Catalogue);
        host.LoadScene(GameGlobals.sceneNameSplash);
        try
        {
            WaitForScene(host, GameGlobals.sceneNameMainMenu);
            foreach (var scene in scenes)
            {
                PlayFromMainMenu(host, scene, Walkthrough.Load(scene)!, output);
            }
        }
        catch (WalkthroughFailed failure)
        {
            output.WriteLine($"Walkthrough failed: {failure.Message}");
            return 1;
        }

        output.WriteLine($"Walkthrough: {scenes.Count} scenario(s) played to completion.");
        return 0;
    }

    private static void PlayFromMainMenu(HeadlessHost host, string sceneName, Walkthrough walkthrough, TextWriter output)
    {
        var scenario = ScenarioDatabase.GetScenarioDictionary()?.Values.FirstOrDefault(data => SceneNameOf(data) == sceneName)
            ?? throw new WalkthroughFailed($"'{sceneName}' is not in the scenario catalogue");
        if (SceneManager.ActiveSceneName != GameGlobals.sceneNameMainMenu)
        {
            host.Scenes.LoadScene(GameGlobals.sceneNameMainMenu);
            WaitForScene(host, GameGlobals.sceneNameMainMenu);
        }

        output.WriteLine($"== {sceneName}");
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
