/*
 * Lists, writes, reads and deletes save slots through the native library. Each method logs, then
 * starts one native call with a new callback whose parser turns the answer into the task's result.
 * A write, read or delete can answer with a conflict between two copies, and ResolveConflict then
 * names the copy to keep.
 */
namespace Quorvex.Games.Storage.Blobs;

/// <summary>The player's save slots in the publisher's cloud, through the native library.</summary>
public sealed class AndroidBlobStore(SdkBridge bridge) : IBlobStoreApi
{
    public Task<QuorvexResult<IReadOnlyList<string>>> GetPlayerBlobs()
    {
        QvLog.Log("GetBlobs:");
        return NativeCalls.Start(bridge, new AndroidGetBlobsCallback(), "getBlobs");
    }

    /// <summary>The bytes go as standard Base64 ("" for zero bytes, a missing text for none).</summary>
    public Task<QuorvexResult<WritePlayerBlobResult>> WritePlayerBlob(string name, BlobContainer blobContainer)
    {
        ArgumentNullException.ThrowIfNull(blobContainer);
        QvLog.Log("WriteBlob name: " + name);
        string? base64 = null;
        if (blobContainer.Blob is { } bytes)
        {
            // Three bytes become four characters: 01 02 03 goes out as "AQID".
            // AndroidBlobStoreParsers decodes the same form when a slot is read.
            base64 = Convert.ToBase64String(bytes);
            QvLog.Log("  base64String :" + base64);
        }

        return NativeCalls.Start(bridge, new AndroidWriteBlobCallback(), "writeBlob", name, base64);
    }

    public Task<QuorvexResult<ReadPlayerBlobResult>> ReadPlayerBlob(string name)
    {
        QvLog.Log("ReadBlob name: " + name);
        return NativeCalls.Start(bridge, new AndroidReadBlobCallback(), "readBlob", name);
    }

    public Task<QuorvexResult<DeletePlayerBlobResult>> DeletePlayerBlob(string name)
    {
        QvLog.Log("DeleteBlob name: " + name);
        return NativeCalls.Start(bridge, new AndroidDeleteBlobCallback(), "deleteBlob", name);
    }

    public Task<QuorvexResult> ResolveConflict(string name, ConflictResolution resolution)
    {
        QvLog.Log("ResolveConflict name: " + name + ", resolution: " + resolution);
        // The choice travels as its enum number, KeepLocal as 0 and KeepRemote as 1. The answer
        // has no data, so the result is the untyped QuorvexResult.
        return NativeCalls.Start(bridge, new AndroidResolveConflictCallback(), "resolveConflict", name, (int)resolution);
    }
}
