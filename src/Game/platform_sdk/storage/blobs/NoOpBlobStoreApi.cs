namespace Quorvex.Games.Storage.Blobs;

/// <summary>A store without the native SDK: every operation succeeds on a worker task and keeps nothing.</summary>
public sealed class NoOpBlobStoreApi : IBlobStoreApi
{
    public Task<QuorvexResult<IReadOnlyList<string>>> GetPlayerBlobs() =>
        Task.Run(() => new QuorvexResult<IReadOnlyList<string>>(Array.Empty<string>()));

    public Task<QuorvexResult<WritePlayerBlobResult>> WritePlayerBlob(string name, BlobContainer blobContainer) =>
        Task.Run(() => new QuorvexResult<WritePlayerBlobResult>(new WritePlayerBlobResult(null)));

    /// <summary>Answers a container of zero bytes, never a missing one.</summary>
    public Task<QuorvexResult<ReadPlayerBlobResult>> ReadPlayerBlob(string name) =>
        Task.Run(() => new QuorvexResult<ReadPlayerBlobResult>(new ReadPlayerBlobResult(new BlobContainer(Array.Empty<byte>()))));

    public Task<QuorvexResult<DeletePlayerBlobResult>> DeletePlayerBlob(string name) =>
        Task.Run(() => new QuorvexResult<DeletePlayerBlobResult>(new DeletePlayerBlobResult(null)));

    public Task<QuorvexResult> ResolveConflict(string name, ConflictResolution resolution) =>
        Task.Run(() => new QuorvexResult());
}
