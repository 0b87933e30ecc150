/// <summary>No data: the cycle-right action.</summary>
public sealed class RightShoulderButtonEvent : EventBase
{
}
