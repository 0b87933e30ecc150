namespace Engine.MonoGame;

/// <summary>Median and 95th percentile (nearest rank) of measured frame times in milliseconds: whole frames, from the end of one engine frame to the end of the next.</summary>
public sealed record FrameTimeStatistics(int Frames, double MedianMilliseconds, double Percentile95Milliseconds)
{
    public static FrameTimeStatistics From(IReadOnlyCollection<double> frameMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(frameMilliseconds);
        if (frameMilliseconds.Count == 0)
        {
            throw new ArgumentException("No frames were measured.", nameof(frameMilliseconds));
        }

        var sorted = frameMilliseconds.Order().ToArray();
        return new FrameTimeStatistics(sorted.Length, NearestRank(sorted, 0.5), NearestRank(sorted, 0.95));
    }

    private static double NearestRank(double[] sorted, double fraction) =>
        sorted[Math.Max(0, (int)Math.Ceiling(fraction * sorted.Length) - 1)];

    public override string ToString() =>
        FormattableString.Invariant($"{Frames} frames: median {MedianMilliseconds:F3} ms, 95th percentile {Percentile95Milliseconds:F3} ms per frame");
}
