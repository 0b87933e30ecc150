using Engine;
using Engine.MonoGame;

namespace App;

/// <summary>Builds the host from the options, opens the start scene and runs the window, screenshot or benchmark.</summary>
internal static class GameRun
{
    public static int Start(AppOptions options)
    {
        var engineOptions = new EngineOptions { DataFolder = options.DataDir };
        if (engineOptions.DataFolder is { } dataFolder && engineOptions.LogFileName is { } logFile)
        {
            Log.OpenFile(Path.Combine(dataFolder, logFile));
        }

        var window = new WindowOptions { Fullscreen = options.WindowMode == WindowMode.Fullscreen };
        using var host = new WindowHost(engineOptions, window);
        AppScenes.Register(host.Scenes.Catalogue);
        host.Scenes.LoadScene(StartScene(options, host.Scenes.Catalogue));

        if (options.ScreenshotPath is { } screenshot)
        {
            host.SaveScreenshot(screenshot, options.Frames);
            Console.WriteLine($"Screenshot saved: {Path.GetFullPath(screenshot)}");
        }
        else if (options.BenchFrames is { } frames)
        {
            var statistics = host.Benchmark(frames);
            Console.WriteLine($"Frame time of scene {host.Scenes.ActiveScene?.Name}: {statistics}");
        }
        else
        {
            host.Run();
        }

        return 0;
    }

    private static string StartScene(AppOptions options, SceneCatalogue catalogue)
    {
        if (options.Scene is null)
        {
            return catalogue.NameAt(0) ?? throw new UsageException("the scene catalogue is empty");
        }

        return catalogue.IndexOf(options.Scene) >= 0
            ? options.Scene
            : throw new UsageException($"there is no scene '{options.Scene}'; scenes: {string.Join(", ", AppScenes.Names(catalogue))}");
    }
}
