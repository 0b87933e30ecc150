using System.Diagnostics;

namespace Engine.MonoGame;

/// <summary>
/// Runs the player's way (real time, drawn to the window) until the first frame in which <paramref name="isReady"/>
/// holds has been shown, and keeps how long that took since the process started.
/// </summary>
internal sealed class StartUpRun(Func<bool> isReady) : IRunMode
{
    private bool readyFrameDrawn;

    public TimeSpan? SinceProcessStart { get; private set; }

    public bool DrawsToTarget => false;

    public bool DrawsEveryFrame => true;

    public bool IsPlayed => false;

    public bool ForceOffscreen => false;

    public bool AllowsVSync => false;

    public double FrameSeconds(TimeSpan elapsed) => elapsed.TotalSeconds;

    public void FrameDone(DesktopGame game, TimeSpan frameTime)
    {
        // The frame before this one was ready and has been presented since.
        if (readyFrameDrawn)
        {
            SinceProcessStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            StartUpTimeline.Mark("the frame that takes input shown");
            game.Exit();
        }

        readyFrameDrawn = isReady();
    }
}
