/// <summary>No data: the shown context message closes.</summary>
public sealed class PopContextPopupEvent : EventBase
{
}
