/// <summary>No data: the cycle-left action.</summary>
public sealed class LeftShoulderButtonEvent : EventBase
{
}
