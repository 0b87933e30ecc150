namespace Quorvex.Games.Storage.Blobs;

/// <summary>A write's outcome: <see cref="Conflict"/> is null when the write went through.</summary>
public sealed record WritePlayerBlobResult(Conflict? Conflict);
