using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Backend.Tests.Window;

/// <summary>
/// An X display for window tests: the one in DISPLAY, or a private Xvfb started here on a display number it picks
/// itself (stopped on dispose, so it removes its lock). Fails with the reason when neither is there, so a machine
/// without Xvfb cannot pass the window tests.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private const int SignalTerminate = 15;
    private readonly Process? xvfb;

    public XvfbDisplay()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display)
        {
            Name = display;
            return;
        }

        try
        {
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            });
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException("Xvfb is not installed and DISPLAY is not set: run tools/scripts/setup.sh.", exception);
        }

        var number = xvfb?.StandardOutput.ReadLineAsync();
        if (xvfb is null || number is null || !number.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(number.Result))
        {
            throw new InvalidOperationException("Xvfb did not start.");
        }

        Name = $":{number.Result.Trim()}";
    }

    /// <summary>The display name to put into DISPLAY, e.g. ":1".</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
        {
            _ = kill(xvfb.Id, SignalTerminate);
            if (!xvfb.WaitForExit(5000))
            {
                xvfb.Kill();
            }
        }

        xvfb?.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
