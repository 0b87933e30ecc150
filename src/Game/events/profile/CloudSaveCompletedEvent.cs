/// <summary>No data: a cloud save ended without conflict.</summary>
public sealed class CloudSaveCompletedEvent : EventBase
{
}
