namespace Engine.MonoGame;

/// <summary>
/// The normal game: real elapsed time per frame, until the player closes the window; no more frames a second
/// than the cap (the command line's, else the player's setting, else the display's refresh rate, else 60). A
/// change of the setting while the game runs takes effect at once.
/// </summary>
internal sealed class InteractiveRun(int? maxFramesPerSecond) : IRunMode
{
    private FrameRateCap? cap;
    private int capVersion;

    public bool DrawsToTarget => false;

    public bool DrawsEveryFrame => false;

    public bool IsPlayed => true;

    public bool ForceOffscreen => false;

    public bool AllowsVSync => true;

    public double FrameSeconds(TimeSpan elapsed) => elapsed.TotalSeconds;

    public void FrameDone(DesktopGame game, TimeSpan frameTime)
    {
        if (cap is null || capVersion != DisplaySettings.Version)
        {
            int? setting = cap is null ? maxFramesPerSecond ?? DisplaySettings.MaxFramesPerSecond : DisplaySettings.MaxFramesPerSecond;
            var rate = FrameRateCap.RateFor(setting, Sdl.DisplayRefreshRate(game.Window.Handle));
            if (cap is null || cap.FramesPerSecond != rate)
            {
                cap = new FrameRateCap(rate);
                Log.Info($"Frames capped at {cap.FramesPerSecond:0.#} a second");
            }

            capVersion = DisplaySettings.Version;
        }

        cap.WaitForNextFrame();
    }
}
