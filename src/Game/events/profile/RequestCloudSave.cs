/// <summary>No data: a request to write the player's save blob to the cloud.</summary>
public sealed class RequestCloudSave : EventBase
{
}
