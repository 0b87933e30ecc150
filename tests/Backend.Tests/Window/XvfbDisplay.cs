using System.Diagnostics;

namespace Backend.Tests.Window;

/// <summary>
/// An X display for window tests: the one in DISPLAY, or a private Xvfb started here (and stopped on dispose).
/// Fails with the reason when neither is there, so a machine without Xvfb cannot pass the window tests.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process? xvfb;

    public XvfbDisplay()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display)
        {
            Name = display;
            return;
        }

        int number = Enumerable.Range(90, 50).FirstOrDefault(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        if (number == 0)
        {
            throw new InvalidOperationException("No free X display number between :90 and :139 for Xvfb.");
        }

        Name = $":{number}";
        try
        {
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", $"{Name} -screen 0 1920x1080x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException("Xvfb is not installed and DISPLAY is not set: run tools/scripts/setup.sh.", exception);
        }

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (xvfb is null || xvfb.HasExited || DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException($"Xvfb did not start on {Name}.");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>The display name to put into DISPLAY, e.g. ":90".</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }

        xvfb?.Dispose();
    }
}
