using System.Diagnostics;
using Engine.UI;
using Microsoft.Xna.Framework;
using XnaGameTime = Microsoft.Xna.Framework.GameTime;

namespace Engine.MonoGame;

/// <summary>
/// The MonoGame side of a window session: owns the window and graphics device and runs one engine frame per
/// MonoGame tick with the run mode's time step. The engine draws inside its frame (its Draw stage); presenting
/// follows it.
/// </summary>
internal sealed class DesktopGame : Game
{
    private readonly WindowHost host;
    private readonly IRunMode mode;
    private readonly GraphicsDeviceManager graphics;
    private readonly Stopwatch frameClock = new();
    private readonly PointerFeed pointer = new();
    private FullscreenToggle? fullscreen;
    private FrameRenderer? renderer;
    private DesktopInput? input;
    private CanvasRenderer? canvases;
    private CursorPicture? cursor;
    private Point screenSize;
    private int? safeAreaInset;
    private (Point Size, float DpiScale, int Inset)? appliedScreen;
    private int appliedDisplayVersion;
    private readonly bool startsFullscreen;
    private bool frameUnchanged;
    private bool firstFrameShown;
    private readonly Stopwatch sinceDrawn = Stopwatch.StartNew();

    /// <summary>An unchanged frame is still drawn this often, so a window uncovered or moved never stays blank for long.</summary>
    private static readonly TimeSpan RedrawAtLeastEvery = TimeSpan.FromSeconds(1);

    internal DesktopGame(WindowHost host, IRunMode mode)
    {
        this.host = host;
        this.mode = mode;
        var window = host.Window;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = window.Width,
            PreferredBackBufferHeight = window.Height,
            SynchronizeWithVerticalRetrace = window.VSync && DisplaySettings.VSync && mode.AllowsVSync,
            HardwareModeSwitch = false,
        };
        startsFullscreen = mode.IsPlayed && (window.Fullscreen ?? DisplaySettings.Fullscreen);
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = window.Title;
        Window.AllowUserResizing = true;
    }

    private static void RememberFullscreen(bool isFullscreen)
    {
        DisplaySettings.Fullscreen = isFullscreen;
        Preferences.Save();
    }

    // A window choice changed in the game's settings takes effect between two frames.
    private void ApplyDisplaySettings()
    {
        if (appliedDisplayVersion == DisplaySettings.Version)
        {
            return;
        }

        appliedDisplayVersion = DisplaySettings.Version;
        fullscreen?.Set(DisplaySettings.Fullscreen);
        bool vsync = host.Window.VSync && DisplaySettings.VSync && mode.AllowsVSync;
        if (graphics.SynchronizeWithVerticalRetrace != vsync)
        {
            graphics.SynchronizeWithVerticalRetrace = vsync;
            graphics.ApplyChanges();
            Log.Info("Vsync " + (vsync ? "on" : "off"));
        }
    }

    /// <summary>Pixel size of what the engine draws into this frame.</summary>
    public Point DrawSize => renderer?.Size ?? new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Initialize()
    {
        base.Initialize();
        Sdl.SetWindowMinimumSize(Window.Handle, host.Window.MinimumWidth, host.Window.MinimumHeight);
        fullscreen = new FullscreenToggle(graphics, Window);
        // Opened as a window first, so that leaving full screen has a window size and place to return to.
        fullscreen.Set(startsFullscreen);
        fullscreen.Switched += RememberFullscreen;
        appliedDisplayVersion = DisplaySettings.Version;
        input = new DesktopInput(Window);
        Log.Info($"Window opened: {DrawSize.X}x{DrawSize.Y} on the {Sdl.CurrentVideoDriver()} video driver");
        StartUpTimeline.Mark("window set-up: size, input");
    }

    protected override void LoadContent()
    {
        StartUpTimeline.Mark("window and GL device");
        renderer = new FrameRenderer(GraphicsDevice, mode.DrawsToTarget);
        canvases = new CanvasRenderer(GraphicsDevice, host.Fonts, host.Pictures);
        cursor = mode.IsPlayed ? new CursorPicture(GraphicsDevice) : null;
        host.AttachGame(this);
        UpdateScreen();
        StartUpTimeline.Mark("renderer");
    }

    // Losing the window's focus is the desktop's going to the background; a run that only renders has no focus to lose.
    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        if (mode.IsPlayed)
        {
            host.SetApplicationPaused(false);
        }
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        if (mode.IsPlayed)
        {
            host.SetApplicationPaused(true);
        }
    }

    protected override void Update(XnaGameTime gameTime)
    {
        // Window events were pumped since the last frame was shown.
        host.Split?.Mark(FramePhase.InputAndEvents);
        if (mode.IsPlayed)
        {
            fullscreen?.Update();
            ApplyDisplaySettings();
        }

        frameClock.Restart();
        frameUnchanged = false;
        host.RunFrame(mode.FrameSeconds(gameTime.ElapsedGameTime));
        if (frameUnchanged)
        {
            // The screen already shows this frame: no drawing, no presenting.
            SuppressDraw();
        }

        cursor?.Update();
        frameClock.Stop();
        mode.FrameDone(this, frameClock.Elapsed);
        if (host.IsQuitRequested)
        {
            Exit();
        }
    }

    protected override void Draw(XnaGameTime gameTime) => renderer?.Present();

    protected override void EndDraw()
    {
        base.EndDraw();
        host.Split?.Mark(FramePhase.Present);
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            StartUpTimeline.Mark("first frame shown");
        }
    }

    /// <summary>What the frame drawn last holds.</summary>
    internal DrawProfile LastDrawProfile => canvases?.Profile ?? default;

    /// <summary>Tells the engine the size of the surface this frame is drawn on (the canvas scalers follow it).</summary>
    internal void UpdateScreen()
    {
        var size = DrawSize;
        if (size != screenSize)
        {
            screenSize = size;
            Log.Info($"Screen size: {size.X}x{size.Y}");
        }

        float dpiScale = ToScreen.DpiScale;
        int inset = host.Window.SafeAreaInsetPercent ?? DisplaySettings.SafeAreaInsetPercent;
        if (inset != safeAreaInset)
        {
            safeAreaInset = inset;
            Log.Info($"Safe area: {inset} % free at each edge");
        }

        // Asked every frame; the screen is told only of a change.
        if (appliedScreen == (size, dpiScale, inset))
        {
            return;
        }

        appliedScreen = (size, dpiScale, inset);
        Screen.SetSize(size.X, size.Y, dpiScale);
        if (inset > 0)
        {
            float insetX = size.X * inset / 100f;
            float insetY = size.Y * inset / 100f;
            Screen.SetSafeArea(new Rect(insetX, insetY, size.X - (2 * insetX), size.Y - (2 * insetY)));
        }
    }

    /// <summary>Writes every input device's state for the frame that runs now and feeds the pointer in event order.</summary>
    internal void ReadDevices()
    {
        if (input is null)
        {
            return;
        }

        var toScreen = ToScreen;
        input.ReadFrame(toScreen);
        if (EventSystem.Current is { } events)
        {
            pointer.Feed(events.Pointer, input.FrameEvents, toScreen);
        }
    }

    /// <summary>
    /// Draws every canvas on this frame's surface. In the window a frame exactly like the one on screen is not
    /// drawn again (an idle page costs no drawing); screenshots and benchmarks draw every frame.
    /// </summary>
    internal void DrawFrame()
    {
        if (renderer is null || canvases is null)
        {
            return;
        }

        canvases.Record(DrawSize.X, DrawSize.Y);
        host.Split?.Mark(FramePhase.DrawListBuilding);
        if (!mode.DrawsEveryFrame && canvases.SameAsLastFrame && sinceDrawn.Elapsed < RedrawAtLeastEvery)
        {
            frameUnchanged = true;
            return;
        }

        renderer.BeginFrame(clear: !canvases.PaintsEveryPixelFirst);
        canvases.Submit();
        renderer.EndFrame();
        sinceDrawn.Restart();
        host.Split?.Mark(FramePhase.Submission);
    }

    private WindowToScreen ToScreen
    {
        get
        {
            var window = Window.ClientBounds;
            return new WindowToScreen(window.Width, window.Height, DrawSize.X, DrawSize.Y);
        }
    }

    /// <summary>Writes the last frame drawn into the render target as a PNG.</summary>
    internal void SaveScreenshot(string path) => renderer?.SaveTarget(path);

    protected override void UnloadContent()
    {
        host.DetachGame(this);
        fullscreen?.Dispose();
        input?.Dispose();
        input = null;
        canvases?.Dispose();
        canvases = null;
        cursor?.Dispose();
        cursor = null;
        renderer?.Dispose();
        renderer = null;
    }
}
