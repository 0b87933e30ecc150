/// <summary>No data: the previous-page action.</summary>
public sealed class PreviousPageEvent : EventBase
{
}
