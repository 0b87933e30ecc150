namespace Engine;

/// <summary>
/// The engine's log: information, warning and error lines to the console and, once opened, to a log
/// file. Callable from any thread; lines keep the order in which they were written. Logging never
/// throws: a file that stops taking lines (a full disk) or a console that is gone loses lines, and the
/// file is tried again with the next line.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<LogCapture> Captures = new();
    private const long RetryMilliseconds = 1000;

    private static StreamWriter? file;
    private static string? filePath;
    private static int fileLinesLost;
    private static long lastFileFailure = long.MinValue / 2;
    private static string lastOpenFault = string.Empty;

    /// <summary>When false, lines go only to the file and captures (tests keep their output quiet).</summary>
    public static bool WriteToConsole { get; set; } = true;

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

            if (WriteToConsole)
            {
                Quietly(() => (level == LogLevel.Information ? Console.Out : Console.Error).WriteLine(line.ToString()));
            }

            WriteToFile($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }
    }

    // A file that failed is closed and opened again for a later line, at most once a second, so a disk
    // that fills up and frees again gets its log back without the game noticing.
    private static void WriteToFile(string text)
    {
        if (filePath is null)
        {
            return;
        }

        if (file is null && (Environment.TickCount64 - lastFileFailure < RetryMilliseconds || !TryOpen(filePath)))
        {
            fileLinesLost++;
            return;
        }

        if (fileLinesLost > 0 && Quietly(() => file!.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{LogLevel.Warning}] Log: {fileLinesLost} line(s) could not be written to this file")))
        {
            fileLinesLost = 0;
        }

        if (!Quietly(() => file!.WriteLine(text)))
        {
            fileLinesLost++;
            lastFileFailure = Environment.TickCount64;
            DropFile();
        }
    }

    private static bool TryOpen(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(path, append: true) { AutoFlush = true };
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            lastFileFailure = Environment.TickCount64;
            lastOpenFault = exception.Message;
            return false;
        }
    }

    private static void DropFile()
    {
        if (file is { } writer)
        {
            Quietly(writer.Dispose);
        }

        file = null;
    }

    private static bool Quietly(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            return false;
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

    /// <summary>
    /// Appends every later line to the file (created with its folder); replaces any file opened before. A
    /// file that cannot be opened is a warning on the console and the captures; lines go on without it and
    /// the file is tried again later.
    /// </summary>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        bool opened;
        lock (Gate)
        {
            DropFile();
            filePath = path;
            fileLinesLost = 0;
            opened = TryOpen(path);
        }

        if (!opened)
        {
            Warning($"Log: cannot write the log file '{path}' ({lastOpenFault}); lines go to the console until it can be written");
        }
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            DropFile();
            filePath = null;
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
