/*
 * Passes the game's calls to the parts of one StandIn, which init creates. Most calls go through
 * Answer, which refuses them before init, remembers the signed-in player and hands the work to the
 * StandIn's Answers; Leaderboard adds a check of the period before that. Calls without a callback
 * are posted or made directly, and are dropped when init has not run. In the other direction,
 * SendEvent carries event messages to the registered plugin callback, and a player change also
 * reaches the configuration listener. Register both listeners before the events they should
 * receive.
 */
using System.Text.Json;
using com.quorvex.games;
using com.quorvex.games.performance.crashreporting;
using NativeSdk;

namespace com.quorvex.vandry.api;

/// <summary>
/// The library's one object, as the game calls it over the native bridge: every call by name with plain
/// arguments, asynchronous answers through a <see cref="Callback"/> on the library's worker thread, in
/// call order. Behind it the stand-in keeps the profile, the cloud and the device's records in folders
/// (see <see cref="StandInSettings"/>). Every call before <see cref="init"/> fails as not initialised.
/// </summary>
public sealed class QvVandrySdk
{
    public const string Version = "standin-1.0.0";

    /// <summary>
    /// Null until init, and set only there; the other methods use this to tell whether the library
    /// is running.
    /// </summary>
    private StandIn? standIn;
    /// <summary>
    /// Holds one callback: a later registration replaces it, and events sent while it is null are
    /// dropped.
    /// </summary>
    private QuorvexPluginCallback? pluginCallback;
    private ConfigChangeListener? configListener;

    public void init(object applicationContext)
    {
        // A repeated init changes nothing, and its context is not read, so the folders of the
        // first call stay in force.
        if (standIn is not null)
        {
            return;
        }

        standIn = new StandIn(StandInSettings.FromContext(applicationContext));
        // Subscribed once the StandIn is built, so a player change raised during its construction
        // would not be relayed.
        standIn.Profiles.PlayerChanged += OnPlayerChanged;
        standIn.Log.Write("init: device folder " + standIn.Folders.Device + ", cloud folder " + standIn.Folders.Cloud);
    }

    public void registerQuorvexCallback(QuorvexPluginCallback callback) => pluginCallback = callback;

    public string getQvgSdkVersion() => Version;

    /// <summary>
    /// With no callback there is nobody to tell of a failure: before init the record is silently
    /// dropped.
    /// </summary>
    public void logToEventSink(string name, string data) => standIn?.Answers.Post(() => standIn.Telemetry.Record("eventSink", name, data));

    public void readBlob(string name, Callback cb) => Answer(cb, nameof(readBlob), (s, faults) => s.Blobs.Read(name, faults));

    /// <summary>
    /// The only call that gives Answer an offline action: KeepOffline receives the same name and
    /// data, so that the write can be kept when the cloud is out of reach.
    /// </summary>
    public void writeBlob(string name, string? base64String, Callback cb) =>
        Answer(cb, nameof(writeBlob), (s, faults) => s.Blobs.Write(name, base64String, faults), s => s.Blobs.KeepOffline(name, base64String));

    public void deleteBlob(string name, Callback cb) => Answer(cb, nameof(deleteBlob), (s, _) => s.Blobs.Delete(name));

    public void getBlobs(Callback cb) => Answer(cb, nameof(getBlobs), (s, _) => s.Blobs.List());

    public void resolveConflict(string name, int resolution, Callback cb) => Answer(cb, nameof(resolveConflict), (s, _) => s.Blobs.Resolve(name, resolution));

    /// <summary>Answered at once, on the calling thread.</summary>
    public Result getCurrentProfile() =>
        standIn is null ? NotInitialized() : standIn.Answers.RunNow(nameof(getCurrentProfile), _ => standIn.Profiles.GetCurrentProfile());

    public void getProfiles(string[] playerIds, Callback cb) => Answer(cb, nameof(getProfiles), (s, _) => s.Profiles.GetProfiles(playerIds));

    public void setPreferredLanguage(string language, Callback cb) => Answer(cb, nameof(setPreferredLanguage), (s, _) => s.Profiles.SetPreferredLanguage(language));

    public void resetPreferredLanguage(Callback cb) => Answer(cb, nameof(resetPreferredLanguage), (s, _) => s.Profiles.ResetPreferredLanguage());

    public void getAchievements(Callback cb) => Answer(cb, nameof(getAchievements), (s, _) => s.Progression.GetAchievements());

    public void unlockAchievement(string name, Callback cb) => Answer(cb, nameof(unlockAchievement), (s, _) => s.Progression.Unlock(name));

    /// <summary>The stand-in has no screens of its own: its panel is shown and hidden at once, with the two events.</summary>
    public void showAchievementsPanel()
    {
        // Both events go through the same Answers, so the order of these two lines decides that
        // "visible" is queued before "hidden".
        SendEvent("onQuorvexUiVisible", string.Empty);
        SendEvent("onQuorvexUiHidden", string.Empty);
    }

    /// <summary>
    /// Does the same work as submitStatNow, but with a null callback, so the game does not learn of
    /// a failure.
    /// </summary>
    public void submitStat(string name, int value) => Answer(null, nameof(submitStat), (s, _) => s.Progression.Submit(name, value));

    public void submitStatNow(string name, int value, Callback cb) => Answer(cb, nameof(submitStatNow), (s, _) => s.Progression.Submit(name, value));

    public void getAggregatedStat(string name, Callback cb) => Answer(cb, nameof(getAggregatedStat), (s, _) => s.Progression.GetAggregate(name));

    /// <summary>
    /// Reads a page from position 0. Only leaderboardOption 0 gets that far; another value is
    /// answered with LeaderboardNonRecurring.
    /// </summary>
    public void getTopEntries(string leaderboardName, int maxEntries, int leaderboardOption, Callback cb) =>
        Leaderboard(cb, nameof(getTopEntries), leaderboardOption, s => s.Progression.Page(leaderboardName, 0, maxEntries));

    /// <summary>
    /// Direction 1 asks for the entries after the cursor; any other value passes after as false.
    /// </summary>
    public void getMoreEntries(string leaderboardName, string cursor, int maxEntries, int direction, int leaderboardOption, Callback cb) =>
        Leaderboard(cb, nameof(getMoreEntries), leaderboardOption, s => s.Progression.MoreEntries(leaderboardName, cursor, maxEntries, after: direction == 1));

    public void getEntriesAroundCurrentPlayer(string leaderboardName, int maxEntries, int leaderboardOption, Callback cb) =>
        Leaderboard(cb, nameof(getEntriesAroundCurrentPlayer), leaderboardOption, s => s.Progression.AroundPlayer(leaderboardName, maxEntries));

    public void getCurrentPlayerEntry(string leaderboardName, int leaderboardOption, Callback cb) =>
        Leaderboard(cb, nameof(getCurrentPlayerEntry), leaderboardOption, s => s.Progression.PlayerEntry(leaderboardName));

    public void getLeaderboardInfo(string leaderboardName, int leaderboardOption, Callback cb) =>
        Leaderboard(cb, nameof(getLeaderboardInfo), leaderboardOption, s => s.Progression.Info(leaderboardName));

    public void sendCLEvent(string eventName, string eventJson) => standIn?.Answers.Post(() => standIn.Telemetry.Record("event", eventName, eventJson));

    public bool shouldEnablePlayerAttribution() => false;

    public string getQvgSymbolicationId() => "standin-symbols-" + Version;

    public void registerCrashReporterConfigChangeListener(ConfigChangeListener listener) => configListener = listener;

    /// <summary>
    /// Built afresh at each call, and usable before init, when the player id is an empty string.
    /// </summary>
    public CrashReporterConfig getCrashReporterConfig() => BuildConfig(standIn?.Profiles.CurrentPlayerId);

    /// <summary>
    /// Runs on the calling thread, unlike the telemetry calls that are posted.
    /// </summary>
    public void registerMessagingToken(string token) => standIn?.Telemetry.RegisterToken(token);

    public void notifyMessagingEvent(int notificationEvent, string jsonData) => standIn?.Answers.Post(() => standIn.Telemetry.MessagingEvent(notificationEvent, jsonData));

    public void handleDeepLink(string url, bool processedByGame) => standIn?.Telemetry.DeepLink(url, processedByGame);

    private static Result NotInitialized() => Result.Failure(ErrorCode.PlatformNotInitialized, "init was not called");

    private void Answer(Callback? cb, string operation, Func<StandIn, IReadOnlyList<Fault>, Result> work, Action<StandIn>? whenOffline = null)
    {
        if (standIn is not { } running)
        {
            // This answer comes on the calling thread, before the call returns, so a caller must
            // be ready for its callback at once.
            cb?.onResult(NotInitialized());
            return;
        }

        // An answer for the player signed in at the call, not for whoever is signed in when the work runs.
        string? askedFor = running.Profiles.CurrentPlayerId;
        // The player is compared inside the delegate, when the work runs. If A asks for a blob and
        // B signs in before the read starts, the callback gets InterruptedByPlayerSwitch and B's
        // data is not touched. With nobody signed in at either moment, both ids are null and the
        // work goes ahead.
        running.Answers.Answer(
            cb,
            operation,
            faults => running.Profiles.CurrentPlayerId == askedFor ? work(running, faults) : Result.Failure(ErrorCode.InterruptedByPlayerSwitch, "the player changed"),
            whenOffline is null ? null : () => whenOffline(running));
    }

    // The stand-in's leaderboards have no periods: only the current one exists.
    private void Leaderboard(Callback cb, string operation, int leaderboardOption, Func<StandIn, Result> work) =>
        Answer(cb, operation, (s, _) => leaderboardOption == 0 ? work(s) : Result.Failure(ErrorCode.LeaderboardNonRecurring, "the stand-in's leaderboards do not recur"));

    private void OnPlayerChanged(string? current, string? previous)
    {
        // A null side means nobody was signed in: a first sign-in gives a "current" with a
        // playerId and a null "previous".
        var message = new Dictionary<string, object?>
        {
            ["current"] = current is null ? null : new Dictionary<string, string> { ["playerId"] = current },
            ["previous"] = previous is null ? null : new Dictionary<string, string> { ["playerId"] = previous },
        };
        // The message is serialised here and again as a string inside SendEvent's JSON, so the
        // receiver must parse eventMsg a second time.
        SendEvent("onUserStateChange", JsonSerializer.Serialize(message));
        if (configListener is { } listener)
        {
            // The listener and the player id are captured now, so a later registration or player
            // switch does not alter this notice.
            standIn?.Answers.Post(() => listener.onConfigChanged(BuildConfig(current)));
        }
    }

    private void SendEvent(string eventId, string eventMsg)
    {
        // Takes the callback registered at this moment; one registered before the queued event
        // runs does not replace it.
        if (standIn is not { } running || pluginCallback is not { } callback)
        {
            return;
        }

        // Queued under the event id as its operation name, so faults can be applied to events as
        // they are to calls. The null callback is right here, since the message goes out through
        // onQvEvent.
        running.Answers.Answer(null, eventId, faults =>
        {
            // A Malformed fault cuts the JSON off after the id, as in {"eventId":
            // "onUserStateChange, with no closing quote or brace, so that parsing it fails.
            string message = faults.Any(fault => fault.Kind == FaultKind.Malformed)
                ? "{\"eventId\": \"" + eventId
                : JsonSerializer.Serialize(new Dictionary<string, string> { ["eventId"] = eventId, ["eventMsg"] = eventMsg });
            callback.onQvEvent(message);
            return Result.Success(null);
        });
    }

    private static CrashReporterConfig BuildConfig(string? playerId) => new(
        projectId: "saltwick-bay",
        playerId: playerId ?? string.Empty,
        applicationId: "saltwick.bay",
        applicationVersion: typeof(QvVandrySdk).Assembly.GetName().Version?.ToString() ?? "0",
        applicationBuildVersion: Version,
        deviceModel: Environment.MachineName,
        deviceOSVersion: Environment.OSVersion.VersionString,
        applicationIsInForeground: true);
}
