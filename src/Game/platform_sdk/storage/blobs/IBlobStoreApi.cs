namespace Quorvex.Games.Storage.Blobs;

/// <summary>
/// Named save slots of the signed-in player in the publisher's cloud. Answers may complete on any thread;
/// awaiting main-thread code resumes on the main thread.
/// </summary>
public interface IBlobStoreApi
{
    Task<QuorvexResult<IReadOnlyList<string>>> GetPlayerBlobs();

    Task<QuorvexResult<WritePlayerBlobResult>> WritePlayerBlob(string name, BlobContainer blobContainer);

    Task<QuorvexResult<ReadPlayerBlobResult>> ReadPlayerBlob(string name);

    Task<QuorvexResult<DeletePlayerBlobResult>> DeletePlayerBlob(string name);

    Task<QuorvexResult> ResolveConflict(string name, ConflictResolution resolution);
}
