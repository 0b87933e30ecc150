namespace Quorvex.Games.Storage.Blobs;

/// <summary>Completes a conflict resolution's task; its answer has no data.</summary>
public sealed class AndroidResolveConflictCallback() : AndroidResultCallback<QuorvexResult>(AndroidJavaConverter.toUntypedQuorvexResult, error => new QuorvexResult(error));
