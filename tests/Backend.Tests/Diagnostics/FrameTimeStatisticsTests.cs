/*
 * Checks the median and 95th percentile that FrameTimeStatistics draws from unsorted frame times,
 * and that an empty list is refused.
 */
using Engine.MonoGame;

namespace Backend.Tests.Diagnostics;

public class FrameTimeStatisticsTests
{
    /// <summary>
    /// The nearest rank is the share of the count, rounded up, so results are always measured
    /// frames. For ten frames the median is the 5th smallest and the percentile the 10th, since 9.5
    /// rounds up.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 4 }, 4, 4)]
    [InlineData(new double[] { 3, 1, 2 }, 2, 3)]
    [InlineData(new double[] { 10, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, 5, 10)]
    public void MedianAndPercentileUseTheNearestRank(double[] frames, double median, double percentile95)
    {
        var statistics = FrameTimeStatistics.From(frames);

        Assert.Equal(frames.Length, statistics.Frames);
        Assert.Equal(median, statistics.MedianMilliseconds);
        Assert.Equal(percentile95, statistics.Percentile95Milliseconds);
    }

    [Fact]
    public void TheNinetyFifthPercentileOfAHundredFramesIgnoresTheFiveSlowest()
    {
        var frames = Enumerable.Range(1, 100).Select(i => (double)i).ToArray();

        Assert.Equal(95, FrameTimeStatistics.From(frames).Percentile95Milliseconds);
    }

    [Fact]
    public void NoFramesIsAnError() =>
        Assert.Throws<ArgumentException>(() => FrameTimeStatistics.From(Array.Empty<double>()));
}
