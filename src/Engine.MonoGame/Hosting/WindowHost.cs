using Engine.Audio;
using Engine.Input;
using Engine.MonoGame.Text;
using Engine.UI;

namespace Engine.MonoGame;

/// <summary>
/// The engine host of the desktop window. A run opens the window, runs one engine frame per tick (read devices,
/// pointer events, ..., draw) and closes it when the run ends. Frames are only stepped inside a run. A process
/// has one window run: MonoGame keeps graphics state from one game window to the next, so a second window in
/// the same process is refused rather than left to crash.
/// </summary>
public sealed class WindowHost : EngineHost
{
    private static int windowRuns;

    public WindowHost(EngineOptions? options = null, WindowOptions? window = null)
        : base(options)
    {
        Window = window ?? new WindowOptions();
        StartUpTimeline.Mark("engine services: content, log, preferences");

        // Loaded and opened on worker threads while the scenes are listed and the window opens; what needs them first waits.
        fonts = FontStashTextMeasurer.InstallFromContentInBackground(Options.ContentRoot);
        fonts.ContinueWith(_ => StartUpTimeline.Mark("fonts (in the background)"), TaskScheduler.Default);
        audioDevice = Task.Run(() =>
        {
            var device = MonoGameAudioDevice.Open();
            StartUpTimeline.Mark("audio device (in the background)");
            return device;
        });
        // Handed over before the audio system releases its device when the host stops, so that a host that never
        // ran a window releases the device it opened too.
        Stopping += UseOpenedAudioDevice;
        GetSubsystem<AudioSystem>();
        GetSubsystem<UISystem>();
        AddFrameHandler(FrameStage.BeginFrame, () => Game?.UpdateScreen());
        AddFrameHandler(FrameStage.ReadDevices, () => Game?.ReadDevices());
        AddFrameHandler(FrameStage.InputActions, InputSystem.Update);
        AddFrameHandler(FrameStage.Draw, () => Game?.DrawFrame());
    }

    /// <summary>How the window looks and starts.</summary>
    public WindowOptions Window { get; }

    private readonly Task<FontLibrary> fonts;
    private readonly Task<IAudioDevice> audioDevice;

    /// <summary>The game's fonts, the same ones text is measured with (waits for them to be loaded).</summary>
    public FontLibrary Fonts => fonts.GetAwaiter().GetResult();

    /// <summary>The pictures' pixels, read ahead or decoded when first drawn.</summary>
    internal DecodedPictures Pictures { get; } = new();

    /// <summary>
    /// Starts decoding on workers the pictures at <paramref name="paths"/> (content paths; one that is missing is left
    /// for its scene to report), so that the first frame that draws them only hands them to the device. Call it before
    /// the run, with the pictures the first scene opens with.
    /// </summary>
    public void ReadAheadPictures(IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var decoding = new List<Task>();
        foreach (var path in paths)
        {
            if (Resources.Exists(path) && Resources.LoadTexture(path) is { } picture)
            {
                decoding.Add(Pictures.ReadAhead(picture));
            }
        }

        if (decoding.Count > 0)
        {
            Task.WhenAll(decoding).ContinueWith(_ => StartUpTimeline.Mark("pictures read ahead (in the background)"), TaskScheduler.Default);
        }
    }

    /// <summary>The MonoGame game of the run in progress, or null between runs.</summary>
    internal DesktopGame? Game { get; private set; }

    /// <summary>Opens the window and runs frames of real elapsed time until the player closes it.</summary>
    public void Run()
    {
        if (DisplayEnvironment.HasNoDisplay && Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is null)
        {
            throw new WindowUnavailableException("There is no display to open the window on (DISPLAY is not set).");
        }

        RunSession(new InteractiveRun(Window.MaxFramesPerSecond));
    }

    /// <summary>Renders <paramref name="frames"/> frames of 1/60 s (offscreen when no display exists) and saves the last as a PNG.</summary>
    public void SaveScreenshot(string path, int frames)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        RunSession(new ScreenshotRun(path, frames));
    }

    /// <summary>
    /// Times <paramref name="frames"/> whole frames in the window (offscreen when no display exists) without vsync or
    /// a cap, after <paramref name="isReady"/> first holds and <paramref name="warmupFrames"/> untimed frames more.
    /// </summary>
    public FrameBenchmark Benchmark(int frames, int warmupFrames = 60, Func<bool>? isReady = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        ArgumentOutOfRangeException.ThrowIfNegative(warmupFrames);
        var run = new BenchmarkRun(this, frames, warmupFrames, isReady ?? (() => true));
        RunSession(run);
        return run.Result ?? throw new WindowUnavailableException("The benchmark window closed before every frame was timed.");
    }

    /// <summary>Runs the player's way until a frame in which <paramref name="isReady"/> holds is shown; answers the time since the process started.</summary>
    public TimeSpan TimeStartUp(Func<bool> isReady)
    {
        ArgumentNullException.ThrowIfNull(isReady);
        var run = new StartUpRun(isReady);
        RunSession(run);
        return run.SinceProcessStart ?? throw new WindowUnavailableException("The window closed before the start-up was timed.");
    }

    internal void AttachGame(DesktopGame game) => Game = game;

    // The audio system owns the device from here on, and releases it when the host stops.
    private void UseOpenedAudioDevice() => GetSubsystem<AudioSystem>().UseDevice(audioDevice.GetAwaiter().GetResult());

    internal void DetachGame(DesktopGame game)
    {
        if (Game == game)
        {
            Game = null;
        }
    }

    private void RunSession(IRunMode mode)
    {
        if (Interlocked.Increment(ref windowRuns) > 1)
        {
            throw new InvalidOperationException("This process has run its game window already; start another process for another window.");
        }

        // Before the window: MonoGame may start its own audio side while it makes the game.
        UseOpenedAudioDevice();
        DisplayEnvironment.PrepareVideo(mode.ForceOffscreen);
        DisplayEnvironment.PrepareHighDpi();
        try
        {
            using var game = new DesktopGame(this, mode);
            game.Run();
            // The scenes end with the run, while the game's audio still exists: their sources stop on live
            // voices, before disposing the game takes the sound system down.
            Scenes.UnloadAll();
        }
        catch (Exception exception) when (exception is not WindowUnavailableException)
        {
            throw new WindowUnavailableException($"The game window failed: {exception.Message}", exception);
        }
    }
}
