/// <summary>No data: a cloud save started.</summary>
public sealed class CloudSaveInProgressEvent : EventBase
{
}
