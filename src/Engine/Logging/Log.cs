namespace Engine;

/// <summary>
/// The engine's log: information, warning and error lines to the console and, once opened, to a log
/// file; debug lines, written for developers, only to the file and captures. Callable from any thread;
/// lines keep the order in which they were written.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<LogCapture> Captures = new();
    private static StreamWriter? file;

    /// <summary>When false, lines go only to the file and captures (tests keep their output quiet).</summary>
    public static bool WriteToConsole { get; set; } = true;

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
        var line = new LogLine(level, message);
        lock (Gate)
        {
            foreach (var capture in Captures)
            {
                capture.Add(line);
            }

            if (WriteToConsole && level != LogLevel.Debug)
            {
                (level == LogLevel.Information ? Console.Out : Console.Error).WriteLine(line.ToString());
            }

            file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }
    }

    /// <summary>Starts collecting lines until the returned capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (Gate)
        {
            Captures.Add(capture);
        }

        return capture;
    }

    /// <summary>Appends every later line to the file (created with its folder); replaces any file opened before.</summary>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var writer = new StreamWriter(path, append: true) { AutoFlush = true };
        lock (Gate)
        {
            file?.Dispose();
            file = writer;
        }
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    internal static void RemoveCapture(LogCapture capture)
    {
        lock (Gate)
        {
            Captures.Remove(capture);
        }
    }
}
