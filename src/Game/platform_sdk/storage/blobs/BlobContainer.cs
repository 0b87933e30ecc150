namespace Quorvex.Games.Storage.Blobs;

/// <summary>One stored copy of a save slot.</summary>
public sealed class BlobContainer
{
    /// <summary>A copy the game writes.</summary>
    public BlobContainer(byte[]? blob)
        : this(blob, null)
    {
    }

    /// <summary>A copy that came from the store, with the store's own timestamp.</summary>
    public BlobContainer(byte[]? blob, string? serverSyncTimestamp)
    {
        Blob = blob;
        ServerSyncTimestamp = serverSyncTimestamp;
    }

    /// <summary>The slot's bytes; null when the copy has none.</summary>
    public byte[]? Blob { get; }

    /// <summary>The store's timestamp of the copy, as text; the game does not interpret it.</summary>
    public string? ServerSyncTimestamp { get; }
}
