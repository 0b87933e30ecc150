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
    private long lastMark = Stopwatch.GetTimestamp();
    private bool recording;

    /// <summary>Frames kept so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Starts charging time from now; marks before it are dropped.</summary>
    public void Start()
    {
        recording = true;
        lastMark = Stopwatch.GetTimestamp();
    }

    public void Mark(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        if (recording)
        {
            totals[(int)phase] += Stopwatch.GetElapsedTime(lastMark, now).TotalMilliseconds;
        }

        lastMark = now;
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
}
