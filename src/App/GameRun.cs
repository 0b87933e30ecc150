using Engine;
using Engine.MonoGame;

namespace App;

/// <summary>Builds the host from the options, opens the start scene and runs the window, screenshot or benchmark.</summary>
internal static class GameRun
{
    public static int Start(AppOptions options, Action<SceneCatalogue, Func<string, ScenarioStart>> registerScenes)
    {
        ArgumentNullException.ThrowIfNull(registerScenes);
        var defaults = new WindowOptions();
        var window = defaults with
        {
            // A size asked for is a window's size.
            Fullscreen = options.WindowMode switch
            {
                WindowMode.Fullscreen => true,
                WindowMode.Windowed => false,
                _ => options.Size is null ? null : false,
            },
            Width = options.Size?.Width ?? defaults.Width,
            Height = options.Size?.Height ?? defaults.Height,
            MinimumWidth = Math.Min(defaults.MinimumWidth, options.Size?.Width ?? defaults.MinimumWidth),
            MinimumHeight = Math.Min(defaults.MinimumHeight, options.Size?.Height ?? defaults.MinimumHeight),
            SafeAreaInsetPercent = options.SafeAreaInset,
            MaxFramesPerSecond = options.MaxFps,
        };
        using var host = new WindowHost(PhonePlatform.Configure(new EngineOptions { DataFolder = options.DataDir }, options), window);
        Quorvex.Games.SdkProvider.AnalyticsLogPath = options.AnalyticsLog;
        if (options.Language is { } language && !LanguageChoice.Apply(language))
        {
            throw new UsageException($"there is no language '{language}'; languages: {ListOrNone(Localization.AvailableLocales.Select(locale => locale.Code))}");
        }

        var benchState = options.BenchState is { } stateName ? BenchmarkState.Named(stateName) : null;
        var (sceneName, room) = SplitRoom(benchState?.Scene ?? options.Scene);
        var start = benchState?.Start ?? new ScenarioStart(options.SkipIntro, room);
        registerScenes(host.Scenes.Catalogue, name => name == sceneName ? start : ScenarioStart.AsPlayed);
        StartUpTimeline.Mark("scene catalogue");

        // Work of the first scene that needs no main thread, done on workers while the window opens.
        StartUpServices.CatalogueReadAhead.Start();
        PlayerInputActions.AssetReadAhead.Start();
        if (options.Debug || IsDeveloperBuild)
        {
            DeveloperToolsBuilder.Attach();
        }

        // Loaded in the first frame, once the window has told the engine its screen size; its pictures are decoded
        // on workers meanwhile.
        string startScene = StartScene(sceneName, host.Scenes.Catalogue);
        host.ReadAheadPictures(host.Scenes.Catalogue.OpeningPicturesOf(startScene));
        host.MainThread.Post(() => host.Scenes.LoadScene(startScene));

        BenchmarkStateDirector? director = null;
        if (benchState is not null)
        {
            host.Scenes.SceneLoaded += scene => director ??= scene.Name == benchState.Scene ? BenchmarkStateDirector.Direct(scene, benchState) : null;
        }

        if (options.ScreenshotPath is { } screenshot)
        {
            ShowAsPlayedWith(host, options.PlayedWith);
            host.SaveScreenshot(screenshot, options.Frames);
            Console.WriteLine($"Screenshot saved: {Path.GetFullPath(screenshot)}");
        }
        else if (options.BenchFrames is { } frames)
        {
            // The scenes are gone once the run ends: the name is the last scene loaded.
            string benchedScene = startScene;
            host.Scenes.SceneLoaded += scene => benchedScene = scene.Name;

            var result = host.Benchmark(frames, isReady: () => benchState is null || director is { IsReady: true });
            Console.WriteLine($"Frames of {(benchState is null ? "scene " + benchedScene : "state " + benchState.Name)}: {result}");
        }
        else if (options.BenchStartUp)
        {
            host.Scenes.SceneLoaded += scene => StartUpTimeline.Mark("scene " + scene.Name + " built");
            var elapsed = host.TimeStartUp(MainMenu.TakesInput);
            Console.Write(StartUpTimeline.Describe());
            Console.WriteLine(FormattableString.Invariant($"Start-up to the main menu ({(startScene == GameGlobals.sceneNameMainMenu ? "no splash" : "from " + startScene)}): {elapsed.TotalSeconds:0.000} s"));
        }
        else
        {
            host.Run();
        }

        return 0;
    }

#if DEBUG
    private const bool IsDeveloperBuild = true;
#else
    private const bool IsDeveloperBuild = false;
#endif

    // The picture shows the focus frame and the prompts of that device whatever the last key came from, so
    // that a screen reached with keys can be taken as a pad player sees it.
    private static void ShowAsPlayedWith(EngineHost host, WalkthroughDevice device)
    {
        if (device is WalkthroughDevice.Pointer or WalkthroughDevice.Taps)
        {
            return;
        }

        var kind = device == WalkthroughDevice.Gamepad ? InputDeviceKind.Gamepad : InputDeviceKind.Keyboard;
        host.AddFrameHandler(FrameStage.BeginFrame, () => LastInputDevice.Use(kind));
    }

    // "SCENE/ROOM" names a room of a scenario scene to open in.
    private static (string? Scene, string? Room) SplitRoom(string? scene)
    {
        var slash = scene?.IndexOf('/', StringComparison.Ordinal) ?? -1;
        return slash > 0 ? (scene![..slash], scene[(slash + 1)..]) : (scene, null);
    }

    private static string StartScene(string? scene, SceneCatalogue catalogue)
    {
        if (scene is null)
        {
            return catalogue.NameAt(0) ?? throw new UsageException("the scene catalogue is empty");
        }

        return catalogue.IndexOf(scene) >= 0
            ? scene
            : throw new UsageException($"there is no scene '{scene}'; scenes: {ListOrNone(Enumerable.Range(0, catalogue.Count).Select(index => catalogue.NameAt(index)!))}");
    }

    private static string ListOrNone(IEnumerable<string> names) =>
        string.Join(", ", names.DefaultIfEmpty("(none)"));
}
