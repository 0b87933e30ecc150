/// <summary>No data: the back action.</summary>
public sealed class BackButtonEvent : EventBase
{
}
