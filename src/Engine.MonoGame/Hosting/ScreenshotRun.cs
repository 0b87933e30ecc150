namespace Engine.MonoGame;

/// <summary>Renders a fixed number of frames of 1/60 s each, so the picture is the same every run, then saves the last.</summary>
internal sealed class ScreenshotRun(string path, int frames) : IRunMode
{
    private int framesDone;

    public bool DrawsToTarget => true;

    public bool DrawsEveryFrame => true;

    public bool IsPlayed => false;

    public bool ForceOffscreen => false;

    public bool AllowsVSync => false;

    public double FrameSeconds(TimeSpan elapsed) => 1.0 / 60.0;

    public void FrameDone(DesktopGame game, TimeSpan frameTime)
    {
        if (++framesDone < frames)
        {
            return;
        }

        game.SaveScreenshot(path);
        game.Exit();
    }
}
