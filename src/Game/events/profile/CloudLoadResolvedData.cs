using Quorvex.Games.Storage.Blobs;

/// <summary>Which copy of the player's progress a settled cloud load kept.</summary>
public sealed record CloudLoadResolvedData(ConflictResolution Resolution);
