/// <summary>No data: the zoom button.</summary>
public sealed class ZoomButtonEvent : EventBase
{
}
