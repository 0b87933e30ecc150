namespace Quorvex.Games.Storage.Blobs;

/// <summary>A delete's outcome: <see cref="Conflict"/> is null when the delete went through.</summary>
public sealed record DeletePlayerBlobResult(Conflict? Conflict);
