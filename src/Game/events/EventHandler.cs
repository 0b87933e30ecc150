using Engine;

/// <summary>
/// The global synchronous publish/subscribe bus. Subscribers register for exactly one event class;
/// a publish reaches the handlers of exactly the class named at the call, in subscription order,
/// before it returns. Main thread only; nothing is locked.
/// </summary>
/// <remarks>
/// Each class's subscriptions are an immutable array that subscribing and unsubscribing replace.
/// A publish walks the array it found when it started, so a handler that subscribes or unsubscribes
/// (for the same class or any other) changes only later publishes: a newly subscribed handler is not
/// called by the running publish, and one unsubscribed during it is still called by it if it comes later
/// in the list. Nested publishes each see the subscriptions of their own start.
/// </remarks>
public sealed class EventHandler
{
    // One bus per host: hosts side by side (parallel tests) never hear each other's events.
    private static readonly FlowLocal<EventHandler> CurrentBus = new(() => new EventHandler(), forHost: _ => new EventHandler());

    // Emptied arrays stay in the map; classes are never removed.
    private readonly Dictionary<Type, Delegate[]> subscriptions = new();

    internal EventHandler()
    {
    }

    /// <summary>The bus, created on the first call and kept for the whole run.</summary>
    public static EventHandler Instance() => CurrentBus.Value;

    /// <summary>Appends the handler; the same handler subscribed twice runs twice per publish.</summary>
    public void SubscribeTo<T>(Action<T> callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        subscriptions[typeof(T)] = subscriptions.TryGetValue(typeof(T), out var current) ? [.. current, callback] : [callback];
    }

    /// <summary>Removes the first subscription of the same subscriber and method; nothing happens when there is none.</summary>
    public void UnsubscribeFrom<T>(Action<T> callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!subscriptions.TryGetValue(typeof(T), out var current))
        {
            return;
        }

        var index = Array.FindIndex(current, subscription => subscription.Equals(callback));
        if (index >= 0)
        {
            subscriptions[typeof(T)] = [.. current[..index], .. current[(index + 1)..]];
        }
    }

    /// <summary>
    /// Calls every handler of class T with the message, in subscription order, before returning. A
    /// handler's exception stops the publish and reaches the caller.
    /// </summary>
    public void Publish<T>(T message)
        where T : class
    {
        if (!subscriptions.TryGetValue(typeof(T), out var current))
        {
            return;
        }

        foreach (var subscription in current)
        {
            ((Action<T>)subscription)(message);
        }
    }

    /// <summary>Publishes a fresh instance of a data-less event class.</summary>
    public void Publish<T>()
        where T : class, new() => Publish(new T());
}
