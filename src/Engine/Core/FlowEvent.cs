namespace Engine;

/// <summary>
/// The handlers of a static notification, kept per host like <see cref="FlowSlot{T}"/>: a notification
/// raised by one host never reaches the components of another.
/// </summary>
public sealed class FlowEvent<T> where T : Delegate
{
    private readonly FlowSlot<T> handlers = new();

    /// <summary>The handlers subscribed in this host, or null.</summary>
    public T? Handlers => handlers.Value;

    public void Add(T? handler) => handlers.Value = (T?)Delegate.Combine(handlers.Value, handler);

    public void Remove(T? handler) => handlers.Value = (T?)Delegate.Remove(handlers.Value, handler);
}
