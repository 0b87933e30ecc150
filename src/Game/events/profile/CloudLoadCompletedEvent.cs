using Quorvex.Games.Storage.Blobs;

/// <summary>Data: a cloud read finished with the slot's copy, or without one (no slot, no network).</summary>
public sealed class CloudLoadCompletedEvent(BlobContainer? container) : EventBase<BlobContainer?>(container);
