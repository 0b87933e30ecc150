/// <summary>No data: the quick-travel action.</summary>
public sealed class SelectButtonEvent : EventBase
{
}
