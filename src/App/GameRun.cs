using Engine;
using Engine.MonoGame;

namespace App;

/// <summary>Builds the host from the options, opens the start scene and runs the window, screenshot or benchmark.</summary>
internal static class GameRun
{
    public static int Start(AppOptions options)
    {
        var window = new WindowOptions
        {
            Fullscreen = options.WindowMode switch
            {
                WindowMode.Fullscreen => true,
                WindowMode.Windowed => false,
                _ => null,
            },
        };
        using var host = new WindowHost(PhonePlatform.Configure(new EngineOptions { DataFolder = options.DataDir }, options), window);
        if (options.Language is { } language && !Localization.SelectLocale(language))
        {
            throw new UsageException($"there is no language '{language}'; languages: {ListOrNone(Localization.AvailableLocales.Select(locale => locale.Code))}");
        }

        AppScenes.Register(host.Scenes.Catalogue);
        // Loaded in the first frame, once the window has told the engine its screen size.
        string startScene = StartScene(options, host.Scenes.Catalogue);
        host.MainThread.Post(() => host.Scenes.LoadScene(startScene));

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
            : throw new UsageException($"there is no scene '{options.Scene}'; scenes: {ListOrNone(AppScenes.Names(catalogue))}");
    }

    private static string ListOrNone(IEnumerable<string> names) =>
        string.Join(", ", names.DefaultIfEmpty("(none)"));
}
