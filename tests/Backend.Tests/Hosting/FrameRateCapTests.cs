/*
 * Checks which rate caps the frames: the player's setting if present, else the display's rate,
 * else 60 when that is 0.
 */
using Engine.MonoGame;

namespace Backend.Tests.Hosting;

public class FrameRateCapTests
{
    [Theory]
    [InlineData(null, 144, 144)]
    [InlineData(null, 0, 60)]
    [InlineData(30, 144, 30)]
    [InlineData(240, 0, 240)]
    public void TheCapIsTheSettingElseTheDisplaysRefreshRateElseSixty(int? setting, int displayRate, double expected) =>
        Assert.Equal(expected, FrameRateCap.RateFor(setting, displayRate));
}
