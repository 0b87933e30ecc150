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

    // The values a running host's flows share: made by whichever of them first asks, so a value first asked
    // for inside an async method or a callback of the host is the host's, not that method's alone.
    private static readonly AsyncLocal<Dictionary<object, object>?> HostValues = new();

    /// <summary>Gives this flow the state of a new host; disposing the result puts the earlier state back.</summary>
    public static IDisposable StartHost()
    {
        Func<Action>[] starters;
        lock (Gate)
        {
            starters = Starters.ToArray();
        }

        var restores = starters.Select(start => start()).ToList();
        var outerValues = HostValues.Value;
        HostValues.Value = new Dictionary<object, object>();
        restores.Add(() => HostValues.Value = outerValues);
        return new Restorer(restores.ToArray());
    }

    /// <summary>The running host's value of <paramref name="flowLocal"/>, made once for all its flows; outside a host a new one.</summary>
    internal static T HostValue<T>(FlowLocal<T> flowLocal, Func<T> create) where T : class
    {
        if (HostValues.Value is not { } values)
        {
            return create();
        }

        lock (values)
        {
            if (!values.TryGetValue(flowLocal, out var value))
            {
                value = create();
                values.Add(flowLocal, value);
            }

            return (T)value;
        }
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
