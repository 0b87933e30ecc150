/// <summary>No data: the next-page action.</summary>
public sealed class NextPageEvent : EventBase
{
}
