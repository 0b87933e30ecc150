namespace NativeSdk;

/// <summary>
/// What this device knows of one slot: the cloud copy it last saw (by timestamp), its own copy, and
/// whether its own copy has changes the cloud has not taken yet.
/// </summary>
internal sealed record SyncEntry(string? KnownTimestamp, string? LocalBase64, bool Pending);
