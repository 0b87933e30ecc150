using System.Diagnostics;

namespace Engine.MonoGame;

/// <summary>
/// Keeps frames from coming faster than a rate: after a frame it sleeps out what is left of the frame's share
/// of a second. Where the display's refresh already paces the frames nothing is left and it never sleeps; where
/// vsync is missing or ignored (a virtual display, some drivers) it stops the loop from spinning at full speed.
/// </summary>
internal sealed class FrameRateCap
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly TimeSpan interval;
    private TimeSpan due;

    public FrameRateCap(double framesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        interval = TimeSpan.FromSeconds(1 / framesPerSecond);
        FramesPerSecond = framesPerSecond;
    }

    public double FramesPerSecond { get; }

    /// <summary>The rate of the setting: a positive cap as it is, none (null or 0) from the display, else 60.</summary>
    public static double RateFor(int? setting, int displayRefreshRate) =>
        setting is > 0 ? setting.Value : displayRefreshRate > 0 ? displayRefreshRate : DefaultRate;

    public const int DefaultRate = 60;

    /// <summary>Sleeps until the next frame is due; a frame that ran late is not made up for by later short ones.</summary>
    public void WaitForNextFrame()
    {
        var now = clock.Elapsed;
        if (now < due)
        {
            Thread.Sleep(due - now);
            now = clock.Elapsed;
        }

        due = (now - due > interval ? now : due) + interval;
    }
}
