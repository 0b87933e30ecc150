namespace Engine.UI;

/// <summary>
/// A stretch of code that only reads rectangles (building the draw list, raycasting): inside it every world
/// matrix, size and parent is computed once and reused. Scopes nest; each outermost one starts afresh, so what
/// changed between two frames is always seen.
/// </summary>
public readonly struct TransformReading : IDisposable
{
    [ThreadStatic]
    private static int depth;

    [ThreadStatic]
    private static int current;

    private static int lastStarted;

    /// <summary>The number of the reading in progress on this thread, or 0 outside one.</summary>
    internal static int Current => depth > 0 ? current : 0;

    internal static TransformReading Begin()
    {
        if (depth++ == 0)
        {
            current = Interlocked.Increment(ref lastStarted);
        }

        return default;
    }

    public void Dispose() => depth--;
}
