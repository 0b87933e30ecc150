using Engine;
using Engine.UI;

/// <summary>
/// Plays one scenario as a player does, from the main menu: its package, its case on the chapter map, its intro
/// movie, the intro, every walkthrough step, and the completion panel's way back to the map with its outro movie,
/// with the mouse, the keyboard alone or a gamepad alone. Fails with <see cref="WalkthroughFailed"/> when a step
/// cannot be taken or the case is not recorded complete.
/// </summary>
public sealed class MainMenuWalkthrough(HeadlessHost host, TextWriter output, WalkthroughDevice device = WalkthroughDevice.Pointer)
{
    private WalkthroughHands? hands;

    /// <summary>
    /// Starts the game on <paramref name="host"/> as the window does (its scenes, the input actions evaluated
    /// every frame) at the splash, and waits for the main menu; <paramref name="onceRegistered"/> runs when the
    /// scenes are in the catalogue, before the splash loads.
    /// </summary>
    public static void StartGame(HeadlessHost host, Action? onceRegistered = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        GameScenes.Register(host.Scenes.Catalogue);
        HeadlessInput.Attach(host);
        onceRegistered?.Invoke();
        host.LoadScene(GameGlobals.sceneNameSplash);
        new MainMenuWalkthrough(host, TextWriter.Null).WaitForScene(GameGlobals.sceneNameMainMenu);
    }

    // The keyboard or the pad joins when play starts, not while the splash waits.
    private WalkthroughHands Hands => hands ??= WalkthroughHands.For(host, device);

    private const int SceneWaitFrames = 1800;

    /// <summary>The path of the completion panel's button back to the chapter map.</summary>
    public const string ReturnButtonPath = "ScenarioCanvas/ScenarioShell/CompletionPanel/Panel_Standard/ContextScenarioCompletion/Return";

    /// <summary>Plays <paramref name="sceneName"/> from the main menu, which must be on screen, back to the chapter map.</summary>
    public void Play(string sceneName, Walkthrough walkthrough)
    {
        ArgumentNullException.ThrowIfNull(walkthrough);
        var scenario = ScenarioDatabase.GetScenarioDictionary()?.Values.FirstOrDefault(data => ScenarioSceneName.Of(data) == sceneName)
            ?? throw new WalkthroughFailed($"'{sceneName}' is not in the scenario catalogue");
        output.WriteLine($"== {sceneName} with the {device.ToString().ToLowerInvariant()}");
        UnlockOnFreshData(scenario);
        ClickPath("Canvas/Package_" + scenario.packageName);
        WaitForScene(GameGlobals.sceneNameScenarionSelection);
        TurnToChapterOf(scenario);
        ClickPath("Canvas/Scenario_" + sceneName);
        WatchTheMovie();
        WaitForScene(sceneName);
        ClickPastTheIntro();

        var player = new WalkthroughPlayer(host, Hands);
        foreach (var step in walkthrough.steps)
        {
            output.WriteLine($"  {step.Number,3}  {step.Text}");
            if (player.Play(step) is { Length: > 0 } shown)
            {
                output.WriteLine($"       {step.Text}: {shown}");
            }
        }

        ClickPath(ReturnButtonPath);
        WaitForScene(GameGlobals.sceneNameScenarionSelection);
        WatchTheMovie();
        if (PlayerProfileController.Instance?.IsScenarioCompleted(scenario, scenario.ScenarioNumber) != true)
        {
            throw new WalkthroughFailed($"'{sceneName}' is not recorded complete");
        }

        output.WriteLine($"   ok  {sceneName} recorded complete");
    }

    /// <summary>Steps frames until the named scene is active and its fade is over.</summary>
    public void WaitForScene(string sceneName)
    {
        // The splash waits for the first cloud read, which another thread answers.
        if (!host.StepUntilAnswered(() => SceneManager.ActiveSceneName == sceneName, SceneWaitFrames))
        {
            throw new WalkthroughFailed($"still in '{SceneManager.ActiveSceneName}' waiting for '{sceneName}'");
        }

        host.StepUntil(() => ScreenFader.Instance?.blackImage?.SceneObject.ActiveSelf != true, 240);
        host.StepFrames(2);
    }

    // A later scenario is locked on fresh data: the debug override of the last completed scenario opens it, so
    // that each walkthrough plays by itself.
    private void UnlockOnFreshData(ScenarioSetupData scenario)
    {
        int number = scenario.ScenarioNumber;
        if (PlayerProfileController.Instance is { } profile && !profile.IsScenarioUnlocked(scenario, number))
        {
            profile.SetLastCompletedScenario(scenario, number - 1, isDebugOverride: true);
            output.WriteLine($"       unlocked: scenarios before {number} set completed on this fresh save");
        }
    }

    // The selection opens on the page it showed last: a player turns the pages to the scenario's chapter.
    private void TurnToChapterOf(ScenarioSetupData scenario)
    {
        var selection = SceneObject.FindObjectOfType<ScenarioSelection>() ?? throw new WalkthroughFailed("the scenario selection is not on screen");
        int page = selection.chapterDatas?.FindIndex(chapter => chapter.scenarioData.Contains(scenario)) ?? -1;
        if (page < 0)
        {
            throw new WalkthroughFailed($"no chapter page of the selection holds '{scenario.scenarioName}'");
        }

        for (int turns = 0; ScenarioSelection.currentChapterPageIndex != page; turns++)
        {
            if (turns >= selection.GetTotalChapters())
            {
                throw new WalkthroughFailed($"the selection does not turn to the page of '{scenario.scenarioName}'");
            }

            ClickPath(ScenarioSelection.currentChapterPageIndex < page ? "Canvas/NextChapter" : "Canvas/PreviousChapter");
        }
    }

    /// <summary>The path of the intermission player's button that closes a movie.</summary>
    public const string MovieCloseButtonPath = "Canvas/IntermissionPlayer/Close";

    // Longer than any movie plays.
    private const int MovieWaitFrames = 60 * 90;

    /// <summary>A movie over the chapter map (a case's intro or outro) is watched to its last frame and closed with "Go on".</summary>
    public void WatchTheMovie()
    {
        if (SceneObject.FindObjectOfType<IntermisionAnimationPlayer>() is not { } player || !player.IsShowing())
        {
            return;
        }

        output.WriteLine($"       watch the movie {player.currentSceneName}");
        var movie = player.currentScene;
        if (!host.StepUntil(() => movie is null || movie.currentFrameIndex >= movie.intermissionFrames.Count, MovieWaitFrames))
        {
            throw new WalkthroughFailed($"the movie {player.currentSceneName} does not come to its end");
        }

        ClickPath(MovieCloseButtonPath);
    }

    private void ClickPath(string path) => Click(path, host.FindObject(path));

    private void Click(string path, SceneObject? target)
    {
        if (target is not { ActiveInHierarchy: true })
        {
            throw new WalkthroughFailed($"'{path}' is not on screen");
        }

        output.WriteLine($"       press {path}");
        Hands.Press(target);
    }

    /// <summary>Clicks the scenario's intro away and pages through how to play when it opens after it.</summary>
    public void ClickPastTheIntro()
    {
        if (SceneObject.FindObjectOfType<TextIntroScreen>() is { blackoutImage: { } blackout } intro)
        {
            host.StepUntil(() => !intro.displaying, 600);
            Hands.Press(blackout.SceneObject);
            host.AdvanceSeconds(intro.fadeBlackoutDuration + 0.1);
        }

        // How to play: page by page to the last one, where the close button shows.
        if (ScenarioController.Instance?.howToPlayPanel?.GetHolder() is { ActiveSelf: true } howToPlay)
        {
            while (howToPlay.FindChild("Panel/Next") is { ActiveSelf: true } next)
            {
                Click("HowToPlay/Panel/Next", next);
            }

            Click("HowToPlay/Panel/Close", howToPlay.FindChild("Panel/Close"));
        }
    }
}
