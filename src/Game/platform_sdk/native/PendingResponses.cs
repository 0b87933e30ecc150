namespace Quorvex.Games;

/// <summary>Main-thread actions waiting to run; guarded, since native threads add to them.</summary>
public sealed class PendingResponses
{
    private readonly Lock gate = new();
    private readonly Queue<ResponseDispatcher> waiting = new();

    public void Add(ResponseDispatcher dispatcher)
    {
        lock (gate)
        {
            waiting.Enqueue(dispatcher);
        }
    }

    /// <summary>Runs waiting actions from the oldest until none is left, including actions added meanwhile.</summary>
    public void RunAll()
    {
        while (TakeNext() is { } next)
        {
            next.Dispatch();
        }
    }

    private ResponseDispatcher? TakeNext()
    {
        lock (gate)
        {
            return waiting.TryDequeue(out var next) ? next : null;
        }
    }
}
