namespace NativeSdk;

/// <summary>A slot as the cloud folder keeps it: its sync timestamp, its bytes as Base64 (null for none) and the device that wrote it.</summary>
internal sealed record CloudBlobRecord(string ServerSyncTimestamp, string? Base64, string WrittenBy);
