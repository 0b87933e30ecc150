namespace Engine.MonoGame;

/// <summary>The normal game: real elapsed time per frame, until the player closes the window.</summary>
internal sealed class InteractiveRun : IRunMode
{
    public bool DrawsToTarget => false;

    public bool ForceOffscreen => false;

    public bool AllowsVSync => true;

    public double FrameSeconds(TimeSpan elapsed) => elapsed.TotalSeconds;

    public void FrameDone(DesktopGame game, TimeSpan frameTime)
    {
    }
}
