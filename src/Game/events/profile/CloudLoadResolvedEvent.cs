using Quorvex.Games.Storage.Blobs;

/// <summary>Data: a cloud load was settled, keeping the local or the remote copy.</summary>
public sealed class CloudLoadResolvedEvent(ConflictResolution resolution) : EventBase<CloudLoadResolvedData>(new CloudLoadResolvedData(resolution));
