namespace Engine;

/// <summary>
/// Every <see cref="FlowLocal{T}"/> of the process, so that a starting host gets state of its own (even
/// when its flow shares the values of the flow it came from) and hands back, when it stops, what its
/// flow had before.
/// </summary>
public static class FlowState
{
    private static readonly object Gate = new();
    private static readonly List<Func<Action>> Starters = new();

    /// <summary>Gives this flow the state of a new host; disposing the result puts the earlier state back.</summary>
    public static IDisposable StartHost()
    {
        Func<Action>[] starters;
        lock (Gate)
        {
            starters = Starters.ToArray();
        }

        return new Restorer(starters.Select(start => start()).ToArray());
    }

    internal static void Register<T>(FlowLocal<T> flowLocal) where T : class
    {
        lock (Gate)
        {
            Starters.Add(flowLocal.StartHost);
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
