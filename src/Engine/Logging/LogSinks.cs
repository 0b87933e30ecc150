namespace Engine;

/// <summary>
/// Where one flow's log lines go: the console, a file and the open captures. Writing never throws: a file
/// that fails is closed and opened again for a later line, at most once a second, so a disk that fills up
/// and frees again gets its log back, with a line saying how many were lost.
/// </summary>
internal sealed class LogSinks
{
    private const long RetryMilliseconds = 1000;

    private readonly object gate = new();
    private readonly List<LogCapture> captures = new();
    private StreamWriter? file;
    private string? filePath;
    private int fileLinesLost;
    private long lastFileFailure = long.MinValue / 2;

    // Sinks branched off for a capture write to the file of the sinks they came from.
    private LogSinks? fileOwner;

    public bool WriteToConsole { get; set; } = true;

    /// <summary>
    /// The sinks of a host starting in this flow: the same console choice and captures (so a capture opened
    /// before the host hears it), but a file and later captures of its own.
    /// </summary>
    public LogSinks ForHost()
    {
        var sinks = new LogSinks { WriteToConsole = WriteToConsole };
        lock (gate)
        {
            sinks.captures.AddRange(captures);
        }

        return sinks;
    }

    /// <summary>
    /// The sinks of a flow from the moment it opens a capture: the captures so far and the new one, and
    /// the same console and file. Other flows that shared the earlier sinks do not reach the new capture.
    /// </summary>
    public LogSinks ForCapture(LogCapture capture)
    {
        var sinks = ForHost();
        sinks.fileOwner = fileOwner ?? this;
        sinks.captures.Add(capture);
        return sinks;
    }

    public void Write(LogLine line)
    {
        lock (gate)
        {
            foreach (var capture in captures)
            {
                capture.Add(line);
            }

            if (WriteToConsole && line.Level != LogLevel.Debug)
            {
                Quietly(() => (line.Level == LogLevel.Information ? Console.Out : Console.Error).WriteLine(line.ToString()));
            }

            WriteToFile($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }
    }

    public void Add(LogCapture capture)
    {
        lock (gate)
        {
            captures.Add(capture);
        }
    }

    public void Remove(LogCapture capture)
    {
        lock (gate)
        {
            captures.Remove(capture);
        }
    }

    /// <summary>Writes to the file at <paramref name="path"/> from now on (null: to no file), closing the file before; the fault when it cannot be opened now.</summary>
    public string? OpenFile(string? path)
    {
        lock (gate)
        {
            DropFile();
            filePath = path;
            fileLinesLost = 0;
            return path is null ? null : TryOpen(path);
        }
    }

    private void WriteToFile(string text)
    {
        if (filePath is null)
        {
            fileOwner?.WriteToOwnFile(text);
            return;
        }

        if (file is null && (Environment.TickCount64 - lastFileFailure < RetryMilliseconds || TryOpen(filePath) is not null))
        {
            fileLinesLost++;
            return;
        }

        if (fileLinesLost > 0 && Quietly(() => file!.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {new LogLine(LogLevel.Warning, $"Log: {fileLinesLost} line(s) could not be written to this file")}")))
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

    private void WriteToOwnFile(string text)
    {
        lock (gate)
        {
            WriteToFile(text);
        }
    }

    private string? TryOpen(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(path, append: true) { AutoFlush = true };
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            lastFileFailure = Environment.TickCount64;
            return exception.Message;
        }
    }

    private void DropFile()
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
}
