using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// The steps of this process's start-up, each kept with the moment it ended, so a start-up benchmark can say where
/// the time since the process started went. Marks from any thread; a step marked twice keeps its first end.
/// </summary>
public static class StartUpTimeline
{
    private static readonly Lock Gate = new();
    private static readonly List<(string Step, long Timestamp)> Steps = [];

    /// <summary>Ends the step <paramref name="step"/> now.</summary>
    public static void Mark(string step)
    {
        long now = Stopwatch.GetTimestamp();
        lock (Gate)
        {
            foreach (var kept in Steps)
            {
                if (kept.Step == step)
                {
                    return;
                }
            }

            Steps.Add((step, now));
        }
    }

    /// <summary>One line per step in the order they ended: its end and its own length, in seconds since the process started.</summary>
    public static string Describe()
    {
        var processStart = Stopwatch.GetElapsedTime(0) - (DateTime.Now - Process.GetCurrentProcess().StartTime);
        var text = new StringBuilder();
        lock (Gate)
        {
            double previous = 0;
            foreach (var (step, timestamp) in Steps.OrderBy(kept => kept.Timestamp))
            {
                double end = (Stopwatch.GetElapsedTime(0, timestamp) - processStart).TotalSeconds;
                text.Append(CultureInfo.InvariantCulture, $"  {end,6:0.000} s  (+{end - previous:0.000})  {step}").AppendLine();
                previous = end;
            }
        }

        return text.ToString();
    }
}
