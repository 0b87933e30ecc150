/*
 * Listens on the event bus for the progress, completion and conflict events of cloud operations
 * and answers with InitPlayer or CloudLoadResolvedEvent. A completed read is settled by timestamps
 * in OnLoadCompleted. A conflict goes to SettleOrAsk, which either resolves it at once or leaves
 * the window open until a button calls Choose; both routes end in TryResolveConflict, which writes
 * the kept copy to the store and then informs the blob store. Between the event and the button
 * press, cloudResolutionData holds the conflict and the display's isSaving tells whether a save or
 * a read raised it. A timestamp of -1 means that a copy has no save time.
 */
using System.Globalization;
using Engine;
using Quorvex.Games;
using Quorvex.Games.Storage.Blobs;

/// <summary>
/// Settles what cloud reads and writes report: applies a newer cloud copy, keeps a newer device copy,
/// resolves conflicts by their timestamps where one side has none, and otherwise asks the player in the
/// conflict window, showing both copies' save times. Shows the progress icons meanwhile. Process-wide:
/// survives scene loads; the first one is <see cref="instance"/>.
/// </summary>
public sealed class QuorvexCloudOperationManager : Component, ICloudConflictState
{
    /// <summary>
    /// Names for the isSaving argument: true takes the conflict from SaveSlotResult, false from
    /// ReadSlotResult.
    /// </summary>
    public const bool IS_SAVING_FALSE = false;
    public const bool IS_SAVING_TRUE = true;

    /// <summary>How long the progress icons stay after an operation ends, in seconds.</summary>
    public const float IconHideDelay = 0.5f;

    /// <summary>
    /// Day first on a 24-hour clock. It is used with the invariant culture, since "/" and ":" in a
    /// format string are otherwise replaced by the culture's own separators.
    /// </summary>
    public const string TimeStampFormat = "dd/MM/yyyy HH:mm:ss";

    private static readonly FlowSlot<QuorvexCloudOperationManager> instanceSlot = new();

    /// <summary>
    /// May be null, as may its members: icons, windows and labels are then skipped, while
    /// timestamps are still compared and events still published.
    /// </summary>
    public CloudOperationDisplay? cloudOperationDisplay;

    /// <summary>The conflict being resolved, or null.</summary>
    public CloudResolutionData? cloudResolutionData;

    /// <summary>
    /// Set once OnFirstRun has added the handlers, so a manager destroyed before its first frame
    /// removes none.
    /// </summary>
    private bool subscribed;

    /// <summary>The first manager of the host; a later copy runs but is not the instance.</summary>
    public static QuorvexCloudOperationManager? instance => instanceSlot.Value;

    /// <summary>True while the conflict window is shown.</summary>
    public bool ConflictOngoing => cloudOperationDisplay?.ConflictWindow?.ActiveSelf == true;

    /// <summary>The player keeps this device's copy.</summary>
    public void UseLocalData() => Choose(ConflictResolution.KeepLocal);

    /// <summary>The player takes the cloud's copy.</summary>
    public void UseRemoteData() => Choose(ConflictResolution.KeepRemote);

    protected override void OnCreate()
    {
        SceneObject.PersistAcrossScenes();
        // Testing for a live instance rather than for null also lets a new manager take over a
        // slot that still holds a destroyed one.
        if (!IsAlive(instance))
        {
            instanceSlot.Value = this;
        }
    }

    protected override void OnFirstRun()
    {
        var bus = EventHandler.Instance();
        bus.SubscribeTo<CloudSaveInProgressEvent>(OnSaveInProgress);
        bus.SubscribeTo<CloudSaveCompletedEvent>(OnSaveCompleted);
        bus.SubscribeTo<CloudLoadInProgressEvent>(OnLoadInProgress);
        bus.SubscribeTo<CloudLoadCompletedEvent>(OnLoadCompleted);
        bus.SubscribeTo<CloudSlotSaveConflictEvent>(OnSaveConflict);
        bus.SubscribeTo<CloudSlotLoadConflictEvent>(OnLoadConflict);
        cloudOperationDisplay?.UseLocal?.OnClick.AddListener(UseLocalData);
        cloudOperationDisplay?.UseRemote?.OnClick.AddListener(UseRemoteData);
        subscribed = true;

        // The start-up's first read may have begun before this first frame.
        if (PlayerProfileController.Instance is { IsWaitingForCloudReadResult: true })
        {
            cloudOperationDisplay?.LoadIcon?.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            var bus = EventHandler.Instance();
            bus.UnsubscribeFrom<CloudSaveInProgressEvent>(OnSaveInProgress);
            bus.UnsubscribeFrom<CloudSaveCompletedEvent>(OnSaveCompleted);
            bus.UnsubscribeFrom<CloudLoadInProgressEvent>(OnLoadInProgress);
            bus.UnsubscribeFrom<CloudLoadCompletedEvent>(OnLoadCompleted);
            bus.UnsubscribeFrom<CloudSlotSaveConflictEvent>(OnSaveConflict);
            bus.UnsubscribeFrom<CloudSlotLoadConflictEvent>(OnLoadConflict);
            cloudOperationDisplay?.UseLocal?.OnClick.RemoveListener(UseLocalData);
            cloudOperationDisplay?.UseRemote?.OnClick.RemoveListener(UseRemoteData);
        }

        ProcessWideInstance.Release(instanceSlot, this);
    }

    private void OnSaveInProgress(CloudSaveInProgressEvent _) => cloudOperationDisplay?.SaveLoadIcon?.SetActive(true);

    private void OnLoadInProgress(CloudLoadInProgressEvent _) => cloudOperationDisplay?.LoadIcon?.SetActive(true);

    private void OnSaveCompleted(CloudSaveCompletedEvent _) => StartSequence(HideIconsSoon());

    private void OnLoadCompleted(CloudLoadCompletedEvent completed)
    {
        StartSequence(HideIconsSoon());
        cloudOperationDisplay?.BlockWindow?.SetActive(false);
        var bus = EventHandler.Instance();
        // An absent or empty blob leaves nothing to compare, so the device's records stay and only
        // the player is initialised.
        if (completed.Data is not { Blob.Length: > 0 } container)
        {
            bus.Publish(new InitPlayer());
            return;
        }

        var cloudData = PlayerPrefsHelper.TryConvertBytesToKeyData(container.Blob);
        long cloud = PlayerPrefsHelper.TryGetLastCloudSavedTimestampFromData(cloudData);
        long local = PlayerPrefsHelper.GetLatestLocalSaveTimestampOnDevice();
        // With a cloud time of 500, a device time of -1 or 400 takes the cloud copy, while 500 or
        // 600 keeps the device's. Equal times therefore change nothing. Only the 400 case reports
        // a resolution; the others publish InitPlayer.
        if (local == -1)
        {
            PlayerPrefsHelper.ApplyCloudDataToPlayerPrefs(cloudData);
            bus.Publish(new InitPlayer());
        }
        else if (local < cloud)
        {
            PlayerPrefsHelper.ApplyCloudDataToPlayerPrefs(cloudData);
            bus.Publish(new CloudLoadResolvedEvent(ConflictResolution.KeepRemote));
        }
        else
        {
            bus.Publish(new InitPlayer());
        }
    }

    private void OnLoadConflict(CloudSlotLoadConflictEvent conflictEvent)
    {
        StartSequence(HideIconsSoon());
        var data = conflictEvent.Data;
        var conflict = data?.ReadSlotResult?.Conflict;
        // Both copies must be present before a read conflict opens the window; otherwise the
        // player is just initialised from what the device holds.
        if (data is null || conflict?.Remote is null || conflict.Local is null)
        {
            EventHandler.Instance().Publish(new InitPlayer());
            return;
        }

        cloudResolutionData = data;
        // Opening comes before settling because SettleOrAsk closes the window again when the
        // timestamps decide, and leaves it open when they do not.
        OpenConflictWindow(IS_SAVING_FALSE);
        SettleOrAsk(data, conflict, IS_SAVING_FALSE);
    }

    private void OnSaveConflict(CloudSlotSaveConflictEvent conflictEvent)
    {
        StartSequence(HideIconsSoon());
        OpenConflictWindow(IS_SAVING_TRUE);
        var data = conflictEvent.Data;
        // Assigned before the check, so even null replaces an earlier conflict and a later choice
        // cannot resolve a stale one.
        cloudResolutionData = data;
        var conflict = data?.SaveSlotResult?.Conflict;
        if (data is null || conflict?.Remote is null)
        {
            // The window was opened before the data was checked, so this early exit has to close
            // it.
            CloseConflictWindow();
            return;
        }

        SettleOrAsk(data, conflict, IS_SAVING_TRUE);
    }

    // Where one copy carries no cloud save time the other is kept at once (a read whose copies both lack
    // one only re-reads the player); with both times the window stays open for the player.
    private void SettleOrAsk(CloudResolutionData data, Conflict conflict, bool isSaving)
    {
        // Remote -1 and local 300 keeps local; remote 300 and local -1 keeps remote; 300 and 200
        // asks the player, whichever is newer. With both at -1 a save keeps local, while a read
        // resolves nothing.
        long remote = CloudTimestampOf(conflict.Remote);
        long local = CloudTimestampOf(conflict.Local);
        if (remote == -1)
        {
            CloseConflictWindow();
            if (!isSaving && local == -1)
            {
                EventHandler.Instance().Publish(new InitPlayer());
                return;
            }

            Resolve(data, ConflictResolution.KeepLocal, isSaving);
            return;
        }

        // The remote labels are filled before the local time is checked; if that time is missing,
        // the window closes and they go unused.
        ShowCopy(cloudOperationDisplay?.RemoteTimeStamp, cloudOperationDisplay?.RemoteProgress, remote, conflict.Remote);
        if (local == -1)
        {
            CloseConflictWindow();
            Resolve(data, ConflictResolution.KeepRemote, isSaving);
            return;
        }

        ShowCopy(cloudOperationDisplay?.LocalTimeStamp, cloudOperationDisplay?.LocalProgress, local, conflict.Local);
    }

    private void Choose(ConflictResolution resolution)
    {
        // The button listeners carry no arguments, so the kind of operation is read back from the
        // display, where OpenConflictWindow stored it. Without a display it counts as a read.
        bool isSaving = cloudOperationDisplay?.isSaving ?? IS_SAVING_FALSE;
        CloseConflictWindow();
        // Published even when no conflict is held, and before the resolution starts; a successful
        // outcome follows later as CloudLoadResolvedEvent.
        EventHandler.Instance().Publish(new InitPlayer());
        if (cloudResolutionData is { } data)
        {
            Resolve(data, resolution, isSaving);
        }
    }

    /// <summary>
    /// The task is not awaited, so the caller returns before the cloud has answered.
    /// </summary>
    private void Resolve(CloudResolutionData data, ConflictResolution resolution, bool isSaving) =>
        CloudOperationTask.Forget(TryResolveConflict(data, resolution, isSaving), "Cloud conflict resolution");

    /// <summary>Applies the kept side to the store, tells the cloud, and on success publishes the outcome.</summary>
    public async Task TryResolveConflict(CloudResolutionData data, ConflictResolution resolution, bool isSaving)
    {
        ArgumentNullException.ThrowIfNull(data);
        var conflict = isSaving ? data.SaveSlotResult?.Conflict : data.ReadSlotResult?.Conflict;
        var kept = resolution == ConflictResolution.KeepLocal ? conflict?.Local : conflict?.Remote;
        // Runs for either choice, so keeping local also writes that side's blob to the store. It
        // happens before the cloud is told: if that call returns an error, the store already holds
        // the kept copy and no event announces it.
        PlayerPrefsHelper.ApplyCloudDataToPlayerPrefs(PlayerPrefsHelper.TryConvertBytesToKeyData(kept?.Blob));
        var result = await QuorvexGamesSdk.Instance.BlobStoreApi.ResolveConflict(data.PlayerId, resolution).ConfigureAwait(false);
        // After ConfigureAwait(false) the method may resume on another thread, so it waits for the
        // main thread's frames before touching the shared field and the event bus.
        await MainThread.NextFrame();
        await MainThread.NextFrame();
        // Cleared on success and on error alike, so this conflict cannot be chosen for again.
        cloudResolutionData = null;
        if (result.Error is null)
        {
            EventHandler.Instance().Publish(new CloudLoadResolvedEvent(resolution));
        }
    }

    private void OpenConflictWindow(bool isSaving)
    {
        if (cloudOperationDisplay is not { } display)
        {
            return;
        }

        display.BlockWindow?.SetActive(false);
        // Stored before the window appears, because Choose reads it as soon as a button is
        // pressed.
        display.isSaving = isSaving;
        display.ConflictWindow?.SetActive(true);
    }

    private void CloseConflictWindow() => cloudOperationDisplay?.ConflictWindow?.SetActive(false);

    private static long CloudTimestampOf(BlobContainer? container) => PlayerPrefsHelper.TryGetLastCloudSavedTimestampFromData(Decode(container));

    /// <summary>
    /// Null for a missing container and for a missing or empty blob, so the converter is called
    /// here only with actual bytes.
    /// </summary>
    private static List<KeyData>? Decode(BlobContainer? container) =>
        container?.Blob is { Length: > 0 } blob ? PlayerPrefsHelper.TryConvertBytesToKeyData(blob) : null;

    // The time in the device's time zone, and what the copy holds, so the player can tell the two apart.
    private static void ShowCopy(Engine.UI.Text? timeLabel, Engine.UI.Text? progressLabel, long epochSeconds, BlobContainer? container)
    {
        if (timeLabel is not null)
        {
            timeLabel.Value = PlayerPrefsHelper.ConvertFromEpoch(epochSeconds).ToLocalTime().ToString(TimeStampFormat, CultureInfo.InvariantCulture);
        }

        if (progressLabel is not null)
        {
            var summary = SaveBlobSummary.Of(Decode(container));
            // The total covers the scenarios of all chapters: chapters of 3, 4 and 5 give 12.
            // Without a database it is 0.
            int cases = ScenarioDatabase.Instance?.chapterData?.Sum(chapter => chapter.scenarioData.Count) ?? 0;
            // The localized text must use {0} for cases solved, {1} for the total and {2} for
            // clues found.
            progressLabel.Value = string.Format(CultureInfo.InvariantCulture, TextDef.GetText(GameGlobals.stringTableGeneral, "cloud_conflict_progress"), summary.CasesSolved, cases, summary.CluesFound);
        }
    }

    /// <summary>
    /// Runs as a sequence, one step per frame, and ends itself once the icons are hidden. With
    /// frames of 0.2 seconds the sum goes 0.2, 0.4, 0.6, so the third step passes the 0.5 second
    /// delay.
    /// </summary>
    private IEnumerator<object?> HideIconsSoon()
    {
        float elapsed = 0f;
        while (true)
        {
            // Unscaled time keeps the count going while the game's time scale is slowed or zero.
            elapsed += Time.UnscaledDelta;
            if (elapsed >= IconHideDelay)
            {
                cloudOperationDisplay?.SaveLoadIcon?.SetActive(false);
                cloudOperationDisplay?.LoadIcon?.SetActive(false);
                yield break;
            }

            yield return null;
        }
    }
}
