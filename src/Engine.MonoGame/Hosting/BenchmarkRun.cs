namespace Engine.MonoGame;

/// <summary>Times frames offscreen without vsync after a warm-up, stepping 1/60 s each so every run does the same work.</summary>
internal sealed class BenchmarkRun(int frames, int warmupFrames) : IRunMode
{
    private readonly List<double> measured = new(frames);
    private int framesDone;

    public FrameTimeStatistics? Result { get; private set; }

    public bool DrawsToTarget => true;

    public bool ForceOffscreen => true;

    public bool AllowsVSync => false;

    public double FrameSeconds(TimeSpan elapsed) => 1.0 / 60.0;

    public void FrameDone(DesktopGame game, TimeSpan frameTime)
    {
        if (++framesDone > warmupFrames)
        {
            measured.Add(frameTime.TotalMilliseconds);
        }

        if (measured.Count == frames)
        {
            Result = FrameTimeStatistics.From(measured);
            game.Exit();
        }
    }
}
