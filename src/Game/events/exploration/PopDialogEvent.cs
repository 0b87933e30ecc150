/// <summary>No data: the open exploration dialog closes.</summary>
public sealed class PopDialogEvent : EventBase
{
}
