namespace Quorvex.Games.Storage.Blobs;

/// <summary>Completes one call's task with its answer.</summary>
public sealed class AndroidGetBlobsCallback() : AndroidDataCallback<IReadOnlyList<string>>(AndroidBlobStoreParsers.ParseSlotNames);
