namespace NativeSdk;

/// <summary>This device's sync entries of one player, by slot name.</summary>
internal sealed class SyncState
{
    public Dictionary<string, SyncEntry> Blobs { get; set; } = [];
}
