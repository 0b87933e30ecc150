namespace com.quorvex.vandry.api;

/// <summary>Two diverged copies of a slot: this device's and the cloud's.</summary>
public sealed class BlobConflict(BlobContainer? local, BlobContainer? remote)
{
    public readonly BlobContainer? local = local;
    public readonly BlobContainer? remote = remote;
}
