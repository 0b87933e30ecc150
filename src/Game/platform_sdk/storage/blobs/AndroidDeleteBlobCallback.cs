namespace Quorvex.Games.Storage.Blobs;

/// <summary>Completes one call's task with its answer.</summary>
public sealed class AndroidDeleteBlobCallback() : AndroidDataCallback<DeletePlayerBlobResult>(AndroidBlobStoreParsers.ParseDeleteResult);
