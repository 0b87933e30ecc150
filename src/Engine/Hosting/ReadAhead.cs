namespace Engine;

/// <summary>
/// Content the first scene needs, read on a worker thread while the window opens: <see cref="Start"/> begins the read,
/// and the first <see cref="Take"/> of the flow gets its result (waiting for it); without a read under way, a take reads
/// for itself. What the read logs goes to the log of the flow that started it.
/// </summary>
public sealed class ReadAhead<T>(Func<T> read) where T : class
{
    private readonly FlowSlot<Task<T>> reading = new();

    public void Start() => reading.Value = Task.Run(read);

    /// <summary>The read ahead's result, or a fresh read; an error of the read is thrown here as it was thrown there.</summary>
    public T Take()
    {
        var ahead = reading.Value;
        reading.Value = null;
        return ahead?.GetAwaiter().GetResult() ?? read();
    }
}
