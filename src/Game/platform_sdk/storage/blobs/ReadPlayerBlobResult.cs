namespace Quorvex.Games.Storage.Blobs;

/// <summary>A read either returns the slot or reports a conflict: exactly one of the two is set.</summary>
public sealed class ReadPlayerBlobResult
{
    public ReadPlayerBlobResult(BlobContainer blobContainer)
    {
        ArgumentNullException.ThrowIfNull(blobContainer);
        BlobContainer = blobContainer;
    }

    public ReadPlayerBlobResult(Conflict conflict)
    {
        ArgumentNullException.ThrowIfNull(conflict);
        Conflict = conflict;
    }

    public BlobContainer? BlobContainer { get; }

    public Conflict? Conflict { get; }
}
