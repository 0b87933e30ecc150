using System.Diagnostics;
using System.Text;

namespace Backend.Tests.Window;

/// <summary>The game's executable (or the showcase's) started as the player would, on a given X display and with silent audio.</summary>
public sealed class AppProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private AppProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, line) => Append(line.Data);
        process.ErrorDataReceived += (_, line) => Append(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static AppProcess Start(string display, params string[] args) => StartProgram("SaltwickBay.dll", display, args);

    /// <summary>The showcase: the game's command line with the showcase scenes after the game's own.</summary>
    public static AppProcess StartShowcase(string display, params string[] args) => StartProgram("SaltwickBayShowcase.dll", display, args);

    private static AppProcess StartProgram(string program, string display, string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("SDL_VIDEODRIVER");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return new AppProcess(Process.Start(start) ?? throw new InvalidOperationException("The game did not start."));
    }

    public int Id => process.Id;

    /// <summary>Everything the game wrote to the console so far.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>Waits for the exit and returns the exit code; a game still running after the timeout fails the test.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s. Output:\n{Output}");
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>
    /// Waits for the exit and returns the exit code, for as long as the game keeps working: a game under a heavy
    /// load may take long, but one whose processor time and output stand still for <paramref name="stall"/>, or
    /// that still runs after <paramref name="limit"/>, fails the test.
    /// </summary>
    public int WaitForExitWhileWorking(TimeSpan stall, TimeSpan limit)
    {
        // Less than this in a whole stall is a game that waits on nothing, not one that works slowly.
        var working = TimeSpan.FromMilliseconds(250);
        var running = Stopwatch.StartNew();
        var sinceProgress = Stopwatch.StartNew();
        var processorTime = TimeSpan.Zero;
        int outputLength = 0;
        while (!process.WaitForExit(TimeSpan.FromMilliseconds(500)))
        {
            var nowProcessorTime = ProcessorTime();
            int nowOutputLength = Output.Length;
            if (nowProcessorTime - processorTime >= working || nowOutputLength > outputLength)
            {
                (processorTime, outputLength) = (nowProcessorTime, nowOutputLength);
                sinceProgress.Restart();
            }

            if (sinceProgress.Elapsed > stall || running.Elapsed > limit)
            {
                string why = sinceProgress.Elapsed > stall ? $"made no progress for {stall.TotalSeconds} s" : $"did not exit within {limit.TotalSeconds} s";
                throw new TimeoutException($"The game {why}. Output:\n{Output}");
            }
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }

        process.Dispose();
    }

    private TimeSpan ProcessorTime()
    {
        try
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
        catch (InvalidOperationException)
        {
            // It has just exited.
            return TimeSpan.MaxValue;
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }
}
