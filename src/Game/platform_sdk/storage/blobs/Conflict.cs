namespace Quorvex.Games.Storage.Blobs;

/// <summary>Two diverged copies of a slot: the one the store holds for this device and the one in the cloud.</summary>
public sealed record Conflict(BlobContainer? Local, BlobContainer? Remote);
