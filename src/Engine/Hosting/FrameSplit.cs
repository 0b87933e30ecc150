using System.Diagnostics;

namespace Engine;

/// <summary>
/// Splits whole frames into <see cref="FramePhase"/>s for a benchmark: each <see cref="Mark"/> charges the time
/// since the previous mark to a phase; <see cref="EndFrame"/> keeps the frame. Allocates nothing per frame once
/// its capacity is reached.
/// </summary>
public sealed class FrameSplit
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    private readonly double[] totals = new double[PhaseCount];
    private readonly long[] allocated = new long[PhaseCount];
    private long lastMark = Stopwatch.GetTimestamp();
    private long lastAllocated;
    private bool recording;

    /// <summary>Frames kept so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Starts charging time from now; marks before it are dropped.</summary>
    public void Start()
    {
        recording = true;
        lastMark = Stopwatch.GetTimestamp();
        lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Mark(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (recording)
        {
            totals[(int)phase] += Stopwatch.GetElapsedTime(lastMark, now).TotalMilliseconds;
            allocated[(int)phase] += bytes - lastAllocated;
        }

        lastMark = now;
        lastAllocated = bytes;
    }

    public void EndFrame()
    {
        if (recording)
        {
            Frames++;
        }
    }

    /// <summary>Mean milliseconds a kept frame spent in <paramref name="phase"/>.</summary>
    public double MeanMilliseconds(FramePhase phase) => Frames == 0 ? 0 : totals[(int)phase] / Frames;

    /// <summary>Mean bytes the main thread allocated in <paramref name="phase"/> per kept frame.</summary>
    public double MeanAllocatedBytes(FramePhase phase) => Frames == 0 ? 0 : allocated[(int)phase] / (double)Frames;
}
