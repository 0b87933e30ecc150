using System.Diagnostics;

namespace Engine.MonoGame;

/// <summary>
/// Times whole frames on the player's path (drawn to the window's back buffer and presented, without vsync or a
/// frame cap), stepping 1/60 s each so every run does the same work. Measuring starts a warm-up after the state
/// to measure is ready; the host's frames are split into phases meanwhile.
/// </summary>
internal sealed class BenchmarkRun(EngineHost host, int frames, int warmupFrames, Func<bool> isReady) : IRunMode
{
    private readonly List<double> measured = new(frames);
    private readonly FrameSplit split = new();
    private int framesSinceReady = -1;
    private long lastFrameEnd;
    private long allocatedAtStart;

    public FrameBenchmark? Result { get; private set; }

    public bool DrawsToTarget => false;

    public bool DrawsEveryFrame => true;

    public bool IsPlayed => false;

    public bool ForceOffscreen => false;

    public bool AllowsVSync => false;

    public double FrameSeconds(TimeSpan elapsed) => 1.0 / 60.0;

    public void FrameDone(DesktopGame game, TimeSpan frameTime)
    {
        long now = Stopwatch.GetTimestamp();
        if (framesSinceReady < 0 && isReady())
        {
            framesSinceReady = 0;
        }

        if (framesSinceReady >= 0 && ++framesSinceReady > warmupFrames)
        {
            if (host.Split is null)
            {
                host.Split = split;
                split.Start();
                allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            }
            else
            {
                // From the end of one engine frame to the end of the next: presenting and window events included.
                measured.Add(Stopwatch.GetElapsedTime(lastFrameEnd, now).TotalMilliseconds);
                split.EndFrame();
            }
        }

        lastFrameEnd = now;
        if (measured.Count == frames)
        {
            host.Split = null;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
            Result = new FrameBenchmark(FrameTimeStatistics.From(measured), split, game.LastDrawProfile, allocated / (double)frames, Process.GetCurrentProcess().PeakWorkingSet64);
            game.Exit();
        }
    }
}
