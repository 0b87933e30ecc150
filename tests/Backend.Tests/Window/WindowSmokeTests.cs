namespace Backend.Tests.Window;

/// <summary>The real game window under X: it opens, draws and saves what it drew.</summary>
public sealed class WindowSmokeTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly string folder = Directory.CreateTempSubdirectory("window-smoke-").FullName;

    [Fact]
    public void TheWindowOpensAndItsScreenshotHasTheWindowSize()
    {
        string path = Path.Combine(folder, "shot.png");
        using var game = AppProcess.Start(display.Name, "--windowed", "--screenshot", path, "--frames", "3", "--data-dir", folder);

        Assert.True(game.WaitForExit(Timeout) == 0, $"The game failed:\n{game.Output}");
        var shot = Screenshot.Load(path);
        Assert.Equal((1600, 900), (shot.Width, shot.Height));
        Assert.Equal(255, shot.Pixel(800, 450).A);
    }

    [Fact]
    public void TheBenchmarkReportsMedianAndPercentile()
    {
        using var game = AppProcess.Start(display.Name, "--bench-frames", "20", "--data-dir", folder);

        Assert.True(game.WaitForExit(Timeout) == 0, $"The benchmark failed:\n{game.Output}");
        Assert.Matches(@"20 frames: median \d+\.\d+ ms, 95th percentile \d+\.\d+ ms", game.Output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
