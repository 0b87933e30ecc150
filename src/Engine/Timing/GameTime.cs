namespace Engine;

/// <summary>The host's clock: scaled and real time, advanced once per frame and never read from the wall clock.</summary>
public sealed class GameTime
{
    private float scale = 1f;

    /// <summary>Longest scaled step of one frame, so a stall does not jump animations far ahead.</summary>
    public double MaximumDelta { get; set; } = 1.0 / 3.0;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float Delta { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by <see cref="Scale"/>.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public double UnscaledNow { get; private set; }

    /// <summary>Frames started so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Multiplies scaled time; 0 pauses it.</summary>
    public float Scale
    {
        get => scale;
        set => scale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.");
    }

    internal void Advance(double realSeconds)
    {
        double real = Math.Max(0, realSeconds);
        double scaled = Math.Min(real, MaximumDelta) * scale;
        UnscaledDelta = (float)real;
        Delta = (float)scaled;
        UnscaledNow += real;
        Now += scaled;
        FrameCount++;
    }
}
