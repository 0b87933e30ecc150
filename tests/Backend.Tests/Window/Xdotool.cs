/*
 * Runs the xdotool program once per request and turns its text output into values. Run is the base
 * of the other methods and throws when the exit code is not 0; WaitForWindow treats that as "not
 * yet" and tries again, while Geometry lets it through to the caller.
 */
using System.Diagnostics;

namespace Backend.Tests.Window;

/// <summary>Real X input and window queries through xdotool.</summary>
internal static class Xdotool
{
    public static string Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (string arg in args)
        {
            // Each argument is passed on as one unit, so a window title with spaces needs no
            // quoting.
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        // Output is read before the wait for exit, since a process blocked on a full pipe would
        // never end.
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.Trim() : throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {errors}");
    }

    /// <summary>The id of the first window with the title, once it is mapped.</summary>
    public static string WaitForWindow(string display, string title, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            try
            {
                string found = Run(display, "search", "--onlyvisible", "--name", title);
                if (found.Length > 0)
                {
                    // The search prints one id per line, and several windows may match.
                    return found.Split('\n')[0];
                }
            }
            catch (InvalidOperationException)
            {
                // xdotool search fails while no window matches yet.
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"No window titled '{title}' appeared on {display}.");
    }

    /// <summary>
    /// The output has lines such as WIDTH=1600. Lines without exactly one equals sign are dropped,
    /// and the remaining values must be whole numbers or the parse throws.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Geometry(string display, string window)
    {
        var values = Run(display, "getwindowgeometry", "--shell", window)
            .Split('\n')
            .Select(line => line.Split('='))
            .Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }
}
