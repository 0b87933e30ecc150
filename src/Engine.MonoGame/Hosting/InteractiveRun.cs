namespace Engine.MonoGame;

/// <summary>
/// The normal game: real elapsed time per frame, until the player closes the window; no more frames a second
/// than the cap (the setting, else the display's refresh rate, else 60).
/// </summary>
internal sealed class InteractiveRun(int? maxFramesPerSecond) : IRunMode
{
    private FrameRateCap? cap;

    public bool DrawsToTarget => false;

    public bool DrawsEveryFrame => false;

    public bool IsPlayed => true;

    public bool ForceOffscreen => false;

    public bool AllowsVSync => true;

    public double FrameSeconds(TimeSpan elapsed) => elapsed.TotalSeconds;

    public void FrameDone(DesktopGame game, TimeSpan frameTime)
    {
        if (cap is null)
        {
            cap = new FrameRateCap(FrameRateCap.RateFor(maxFramesPerSecond, Sdl.DisplayRefreshRate(game.Window.Handle)));
            Log.Info($"Frames capped at {cap.FramesPerSecond:0.#} a second");
        }

        cap.WaitForNextFrame();
    }
}
