/// <summary>No data: a request to read the player's save blob from the cloud.</summary>
public sealed class RequestCloudLoad : EventBase
{
}
