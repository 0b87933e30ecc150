/*
 * Moves the current player's save blob to and from a cloud slot named after the player id, and
 * turns the SDK's answers into events on the EventHandler bus. Save, load and delete requests, and
 * application pause changes, start tasks through RunCloudOperation and do not wait for them. A
 * read or write is refused while a conflict is ongoing; otherwise it awaits the SDK, returns to
 * the main thread, drops the answer if the player has changed, and records the outcome before
 * publishing it. The pause handler works only between FollowApplicationPause and
 * StopFollowingApplicationPause.
 */
using Engine;
using Quorvex.Games;
using Quorvex.Games.Storage.Blobs;

public sealed partial class PlayerProfileController
{
    /// <summary>
    /// A count, not a flag, because reads can overlap: with two started and one finished it is 1,
    /// and IsWaitingForCloudReadResult stays true.
    /// </summary>
    private int pendingCloudReads;
    /// <summary>
    /// The host subscribed to, kept so that the handler is later removed from that same object,
    /// whatever EngineHost.Current is by then.
    /// </summary>
    private EngineHost? pauseSource;

    /// <summary>True while a cloud read is under way.</summary>
    public bool IsWaitingForCloudReadResult => pendingCloudReads > 0;

    // Native answers come on other threads: each await of one hops back to the main thread with the next
    // frame, and waits one frame more before acting on it.

    /// <summary>Writes the blob to the slot and publishes the outcome; nothing while the conflict window is open.</summary>
    public async Task StartSaveCloudData(string slotName, byte[] bytes)
    {
        if (CloudOperationManagerHasConflict())
        {
            return;
        }

        // After ConfigureAwait(false) the continuation may run on any thread, so nothing that
        // touches game state or the bus may come before the NextFrame hops.
        var result = await QuorvexGamesSdk.Instance.BlobStoreApi.WritePlayerBlob(slotName, new BlobContainer(bytes)).ConfigureAwait(false);
        await MainThread.NextFrame();
        await MainThread.NextFrame();
        if (IsForAnotherPlayer(slotName, "SaveSlotResult"))
        {
            return;
        }

        // Recorded ahead of the branches below, so failed writes and conflicts are noted as well
        // as successes.
        CloudOperationRecord.Current.RecordWrite(result, conflict: result.Data?.Conflict is not null);
        var bus = EventHandler.Instance();
        if (result.Error is { } error)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "SaveSlotResult with error code: {0} message {1}", error.code, error.message));
            // A network failure is announced as completed just like a successful write, so this
            // event alone does not prove that the blob reached the cloud. Other error codes are
            // only logged.
            if (error.code == ErrorCodes.Common.Network)
            {
                bus.Publish(new CloudSaveCompletedEvent());
            }

            return;
        }

        if (result.Data?.Conflict is null)
        {
            bus.Publish(new CloudSaveCompletedEvent());
        }
        else
        {
            // CloudResolutionData takes the read result second and the write result third; the one
            // left null tells which operation met the conflict.
            bus.Publish(new CloudSlotSaveConflictEvent(new CloudResolutionData(slotName, null, result.Data)));
        }
    }

    /// <summary>Reads the slot and publishes what came; the splash waits while it runs.</summary>
    public async Task StartReadCloudData(string slotName)
    {
        // Checked before the event and the count, so a refused read announces nothing and leaves
        // no pending read behind.
        if (!HasNetworkConnection() || CloudOperationManagerHasConflict())
        {
            return;
        }

        EventHandler.Instance().Publish(new CloudLoadInProgressEvent());
        pendingCloudReads++;
        try
        {
            var result = await QuorvexGamesSdk.Instance.BlobStoreApi.ReadPlayerBlob(slotName).ConfigureAwait(false);
            await MainThread.NextFrame();
            await MainThread.NextFrame();
            if (!IsForAnotherPlayer(slotName, "ReadSlotResult"))
            {
                PublishReadResult(slotName, result);
            }
        }
        finally
        {
            // In a finally block so that an exception or an ignored answer also lowers the count;
            // otherwise IsWaitingForCloudReadResult would stay true.
            pendingCloudReads--;
        }
    }

    private void SaveToCloud()
    {
        if (!HasQuorvexUser())
        {
            return;
        }

        EventHandler.Instance().Publish(new CloudSaveInProgressEvent());
        // Both arguments are evaluated before the first await, so the slot name and the bytes are
        // taken at the same moment, for the same player.
        RunCloudOperation(StartSaveCloudData(PlayerPrefsHelper.GetCurrentPlayerId(), PlayerPrefsHelper.TryGetPlayerDataAsBytes(true)));
    }

    private void LoadFromCloud()
    {
        if (HasNetworkConnection() && HasQuorvexUser())
        {
            RunCloudOperation(StartReadCloudData(PlayerPrefsHelper.GetCurrentPlayerId()));
        }
    }

    private void DeleteFromCloud()
    {
        if (HasQuorvexUser())
        {
            RunCloudOperation(DeleteSlot(PlayerPrefsHelper.GetCurrentPlayerId()));
        }
    }

    /// <summary>
    /// Needs one StopFollowingApplicationPause per call: a second subscription to the same host
    /// would run the handler twice per pause change.
    /// </summary>
    private void FollowApplicationPause()
    {
        pauseSource = EngineHost.Current;
        if (pauseSource is not null)
        {
            pauseSource.ApplicationPauseChanged += OnApplicationPause;
        }
    }

    private void StopFollowingApplicationPause()
    {
        if (pauseSource is not null)
        {
            pauseSource.ApplicationPauseChanged -= OnApplicationPause;
            // Cleared so that a repeated stop does nothing.
            pauseSource = null;
        }
    }

    // Going to the background keeps the progress in the cloud; coming back fetches what other devices saved meanwhile.
    private void OnApplicationPause(bool paused)
    {
        if (!HasQuorvexUser() || SceneManager.ActiveSceneName == GameGlobals.sceneNameMainMenu)
        {
            return;
        }

        // Stricter than CloudOperationManagerHasConflict: here a missing manager also stops the
        // operation, while there it counts as no conflict.
        if (!EngineObject.IsAlive(QuorvexCloudOperationManager.instance) || QuorvexCloudOperationManager.instance!.ConflictOngoing
            || _isWaitingForQuorvexLogin || IsUserLoggetOut)
        {
            return;
        }

        string slot = PlayerPrefsHelper.GetCurrentPlayerId();
        RunCloudOperation(paused ? StartSaveCloudData(slot, PlayerPrefsHelper.TryGetPlayerDataAsBytes(true)) : StartReadCloudData(slot));
    }

    /// <summary>
    /// Tests the error first, then the conflict, then the container. A zero-length blob is recorded
    /// as foundSave false, yet its container is still published as loaded, because that branch only
    /// asks for a non-null Blob.
    /// </summary>
    private static void PublishReadResult(string slotName, QuorvexResult<ReadPlayerBlobResult> result)
    {
        CloudOperationRecord.Current.RecordRead(result, conflict: result.Data?.Conflict is not null, foundSave: result.Data?.BlobContainer?.Blob is { Length: > 0 });
        var bus = EventHandler.Instance();
        if (result.Error is { } error)
        {
            // A slot without a blob and a lost connection both end the load with a null container,
            // so subscribers must accept null.
            if (error.code is ErrorCodes.BlobStore.BlobNameNotFound or ErrorCodes.Common.Network)
            {
                bus.Publish(new CloudLoadCompletedEvent(null));
            }

            return;
        }

        var read = result.Data;
        if (read?.Conflict is not null)
        {
            bus.Publish(new CloudSlotLoadConflictEvent(new CloudResolutionData(slotName, read, null)));
        }
        else if (read?.BlobContainer is { Blob: not null } container)
        {
            bus.Publish(new CloudLoadCompletedEvent(container));
        }
        else
        {
            Log.Info(string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "PlayerProfileControllerQuorvexSDK::ReadSlotResult No Handling hasblobContainer {0} hasBlob {1} hasConflict {2}",
                read?.BlobContainer is not null,
                read?.BlobContainer?.Blob is not null,
                false));
        }
    }

    /// <summary>
    /// Publishes no event and changes no progress, so it needs no check for a changed player; one
    /// hop brings the logging back to the main thread.
    /// </summary>
    private static async Task DeleteSlot(string slotName)
    {
        var result = await QuorvexGamesSdk.Instance.BlobStoreApi.DeletePlayerBlob(slotName).ConfigureAwait(false);
        await MainThread.NextFrame();
        if (result.Error is { } error)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "DeleteSlotWithID ID: {0} Code: {1} Message: {2}", slotName, error.code, error.message));
        }
    }

    // An answer for the player who was signed in when it was asked must not land in another player's progress.
    private static bool IsForAnotherPlayer(string slotName, string what)
    {
        if (slotName == PlayerPrefsHelper.GetCurrentPlayerId())
        {
            return false;
        }

        Log.Warning(what + " for " + slotName + " ignored: the signed-in player changed while it ran");
        return true;
    }

    private static bool CloudOperationManagerHasConflict() =>
        EngineObject.IsAlive(QuorvexCloudOperationManager.instance) && QuorvexCloudOperationManager.instance!.ConflictOngoing;

    /// <summary>
    /// Without a host the game counts as offline, and no read starts.
    /// </summary>
    private static bool HasNetworkConnection() => EngineHost.Current?.HasNetworkConnection ?? false;

    private static void RunCloudOperation(Task operation) => CloudOperationTask.Forget(operation, "Cloud save operation");
}
