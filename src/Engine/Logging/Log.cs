namespace Engine;

/// <summary>
/// The engine's log: information, warning and error lines to the console and, once opened, to a log
/// file; debug lines, written for developers, only to the file and captures. Callable from any thread;
/// lines keep the order in which they were written. The file, the
/// captures and the console switch belong to the flow of execution that set them (a host and the work it
/// starts), so hosts side by side each keep their own lines. Logging never throws: a file that stops
/// taking lines (a full disk) or a console that is gone loses lines, and the file is tried again later.
/// </summary>
public static class Log
{
    private static readonly FlowLocal<LogSinks> Sinks = new(() => new LogSinks(), forHost: sinks => sinks.ForHost());

    /// <summary>When false, lines go only to the file and captures (tests keep their output quiet).</summary>
    public static bool WriteToConsole
    {
        get => Sinks.Value.WriteToConsole;
        set => Sinks.Value.WriteToConsole = value;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception at error level, with what was being done when it happened.</summary>
    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    /// <summary>Writes one line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Sinks.Value.Write(new LogLine(level, message));
    }

    /// <summary>
    /// Starts collecting the lines of this flow of execution until the returned capture is disposed; lines
    /// of other flows, even ones that shared this flow's sinks, never reach it.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        var sinks = Sinks.Value.ForCapture(capture);
        capture.Attach(sinks);
        Sinks.Value = sinks;
        return capture;
    }

    /// <summary>
    /// Appends every later line to the file (created with its folder); replaces any file opened before. A
    /// file that cannot be opened is a warning on the console and the captures; lines go on without it and
    /// the file is tried again later.
    /// </summary>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (Sinks.Value.OpenFile(path) is { } fault)
        {
            Warning($"Log: cannot write the log file '{path}' ({fault}); lines go to the console until it can be written");
        }
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile() => Sinks.Value.OpenFile(null);
}
