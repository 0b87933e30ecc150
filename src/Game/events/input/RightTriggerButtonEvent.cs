/// <summary>No data: the toggle-clues action.</summary>
public sealed class RightTriggerButtonEvent : EventBase
{
}
