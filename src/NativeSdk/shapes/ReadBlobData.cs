namespace com.quorvex.vandry.api;

/// <summary>A read's answer: the slot, or the conflict that stops it.</summary>
public sealed class ReadBlobData(BlobConflict? conflict, BlobContainer? blobContainer)
{
    public readonly BlobConflict? conflict = conflict;
    public readonly BlobContainer? blobContainer = blobContainer;
}
