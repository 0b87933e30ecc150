/// <summary>No data: a request to delete the player's cloud save.</summary>
public sealed class RequestCloudDelete : EventBase
{
}
