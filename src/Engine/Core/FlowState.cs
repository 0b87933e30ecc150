namespace Engine;

/// <summary>
/// Every <see cref="FlowLocal{T}"/> of the process, so that a host can hand back, when it stops, the
/// process-wide state its flow had before it started.
/// </summary>
public static class FlowState
{
    private static readonly object Gate = new();
    private static readonly List<Func<Action>> Snapshotters = new();

    /// <summary>Records this flow's current values; disposing the result puts them back.</summary>
    public static IDisposable Capture()
    {
        Func<Action>[] snapshotters;
        lock (Gate)
        {
            snapshotters = Snapshotters.ToArray();
        }

        var restores = snapshotters.Select(snapshot => snapshot()).ToArray();
        return new Restorer(restores);
    }

    internal static void Register<T>(FlowLocal<T> flowLocal) where T : class
    {
        lock (Gate)
        {
            Snapshotters.Add(() =>
            {
                // Made now if missing, so that what the host changes in place (log captures, the bus)
                // is the same object before and after it, while what it replaces is put back.
                var value = flowLocal.Value;
                return () => flowLocal.Value = value;
            });
        }
    }

    private sealed class Restorer(Action[] restores) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            foreach (var restore in restores)
            {
                restore();
            }
        }
    }
}
