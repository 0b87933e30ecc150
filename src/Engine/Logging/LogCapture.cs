namespace Engine;

/// <summary>Collects every line logged while it is open; tests assert on it. Dispose to stop collecting.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogLine> lines = new();
    private LogSinks? sinks;
    private bool closed;

    internal LogCapture()
    {
    }

    internal void Attach(LogSinks owner) => sinks = owner;

    /// <summary>The lines in the order they were written.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    /// <summary>True when a line of the level contains the text.</summary>
    public bool Contains(LogLevel level, string text) =>
        Lines.Any(line => line.Level == level && line.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>The messages of one level, in order.</summary>
    public IReadOnlyList<string> Messages(LogLevel level) =>
        Lines.Where(line => line.Level == level).Select(line => line.Message).ToArray();

    internal void Add(LogLine line)
    {
        lock (lines)
        {
            // A host's sinks may still hold a capture closed in the flow around it.
            if (!closed)
            {
                lines.Add(line);
            }
        }
    }

    public void Dispose()
    {
        lock (lines)
        {
            closed = true;
        }

        sinks?.Remove(this);
    }
}
