/// <summary>Base of the events that carry no data; published with <see cref="EventHandler.Publish{T}()"/>.</summary>
public abstract class EventBase
{
}
