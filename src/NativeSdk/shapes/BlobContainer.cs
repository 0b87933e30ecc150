namespace com.quorvex.vandry.api;

/// <summary>One stored copy of a slot: the store's sync timestamp (Unix milliseconds as text) and the bytes as Base64.</summary>
public sealed class BlobContainer(string? serverSyncTimestamp, string? base64String)
{
    public readonly string? serverSyncTimestamp = serverSyncTimestamp;
    public readonly string? base64String = base64String;
}
