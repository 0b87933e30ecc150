/// <summary>Base of the events that carry one value.</summary>
public abstract class EventBase<T> : EventBase
{
    protected EventBase(T data) => Data = data;

    public T Data { get; }
}
