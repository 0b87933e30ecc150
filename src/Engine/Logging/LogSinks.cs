namespace Engine;

/// <summary>Where one flow's log lines go: the console, a file and the open captures.</summary>
internal sealed class LogSinks
{
    private readonly object gate = new();
    private readonly List<LogCapture> captures = new();
    private StreamWriter? file;

    public bool WriteToConsole { get; set; } = true;

    public void Write(LogLine line)
    {
        lock (gate)
        {
            foreach (var capture in captures)
            {
                capture.Add(line);
            }

            if (WriteToConsole)
            {
                (line.Level == LogLevel.Information ? Console.Out : Console.Error).WriteLine(line.ToString());
            }

            file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {line}");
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

    /// <summary>Writes to <paramref name="writer"/> from now on (null: to no file), closing the file before.</summary>
    public void OpenFile(StreamWriter? writer)
    {
        lock (gate)
        {
            file?.Dispose();
            file = writer;
        }
    }
}
