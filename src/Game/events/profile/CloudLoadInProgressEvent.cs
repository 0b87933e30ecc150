/// <summary>No data: a cloud read started.</summary>
public sealed class CloudLoadInProgressEvent : EventBase
{
}
