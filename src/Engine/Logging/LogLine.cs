/*
 * Pairs a message with its level and renders both as text, such as "[warn] disk full", for the
 * console and file.
 */
namespace Engine;

/// <summary>One line written to the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"[{LevelTag(Level)}] {Message}";

    /// <summary>
    /// Error, like any undefined value, takes the last arm.
    /// </summary>
    private static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Debug => "debug",
        _ => "error",
    };
}
