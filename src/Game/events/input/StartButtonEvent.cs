/// <summary>No data: the toggle-menu action.</summary>
public sealed class StartButtonEvent : EventBase
{
}
