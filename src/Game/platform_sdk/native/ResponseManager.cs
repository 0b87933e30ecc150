namespace Quorvex.Games;

/// <summary>
/// Hands work from the native library's threads to the main thread: producers append from any thread,
/// and the SDK provider runs everything pending first thing every frame, in arrival order.
/// </summary>
public static class ResponseManager
{
    private static readonly Lock gate = new();
    private static readonly List<ResponseDispatcher> pending = [];

    public static void AddNewResponseFromAnyThread(ResponseDispatcher dispatcher)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        lock (gate)
        {
            pending.Add(dispatcher);
        }
    }

    /// <summary>Runs pending actions from the front until none is left, including actions added meanwhile.</summary>
    public static void DispatchResponseOnUiThread()
    {
        while (true)
        {
            ResponseDispatcher next;
            lock (gate)
            {
                if (pending.Count == 0)
                {
                    return;
                }

                next = pending[0];
                pending.RemoveAt(0);
            }

            next.Dispatch();
        }
    }
}
