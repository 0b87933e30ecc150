using System.Text.RegularExpressions;
using Engine;

/// <summary>
/// Turns what the loaders log while loading into content problems: every warning and error line
/// becomes one problem. A line that starts "file(line): " names its own file and line; any other
/// line is put down to the file being loaded.
/// </summary>
internal static partial class LoadLog
{
    public static T Collect<T>(ContentProblems problems, string file, Func<T> load) => Collect(problems, load, _ => file);

    /// <summary>
    /// As <see cref="Collect{T}(ContentProblems, string, Func{T})"/>; <paramref name="fileOf"/> names the file of an unlocated line from the
    /// lines logged before it, and only lines <paramref name="keep"/> accepts become problems (all without it).
    /// </summary>
    public static T Collect<T>(ContentProblems problems, Func<T> load, Func<IReadOnlyList<LogLine>, string> fileOf, Func<string, bool>? keep = null)
    {
        ArgumentNullException.ThrowIfNull(problems);
        ArgumentNullException.ThrowIfNull(load);
        ArgumentNullException.ThrowIfNull(fileOf);
        using var capture = Log.Capture();
        var result = load();
        var lines = capture.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Level is not (LogLevel.Warning or LogLevel.Error) || keep?.Invoke(lines[i].Message) == false)
            {
                continue;
            }

            var located = LocatedLine().Match(lines[i].Message);
            if (located.Success)
            {
                problems.Add(located.Groups["file"].Value, located.Groups["what"].Value, "line " + located.Groups["line"].Value);
            }
            else
            {
                problems.Add(fileOf(lines.Take(i).ToList()), lines[i].Message);
            }
        }

        return result;
    }

    [GeneratedRegex(@"^(?<file>[^\s()]+)\((?<line>\d+)\): (?<what>.*)$", RegexOptions.Singleline)]
    private static partial Regex LocatedLine();
}
