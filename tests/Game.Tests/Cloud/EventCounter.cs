namespace Game.Tests.Cloud;

/// <summary>Counts the publishes of one event class while it lives.</summary>
public sealed class EventCounter<T> : IDisposable
    where T : class
{
    private readonly Action<T> count;

    public EventCounter()
    {
        count = _ => Count++;
        EventHandler.Instance().SubscribeTo(count);
    }

    public int Count { get; private set; }

    public void Dispose() => EventHandler.Instance().UnsubscribeFrom(count);
}
