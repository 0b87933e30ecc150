/*
 * Supplies the native-backed factories that PlatformSdk's getters run on first use. Most of the
 * APIs made here call the library through the single bridge built in the constructor, while access
 * events arrive the other way, through AndroidCallback. SdkProvider creates this class on the
 * phone platform and then calls SetupCrashReporter, which the crash reporting API depends on for
 * its client.
 */
using Engine;
using Quorvex.Games.Messaging.DeepLinks;
using Quorvex.Games.Messaging.Notifications;
using Quorvex.Games.Performance.CrashReporting;
using Quorvex.Games.Performance.Telemetry;
using Quorvex.Games.Player.Access;
using Quorvex.Games.Player.Profiles;
using Quorvex.Games.Progression.Achievements;
using Quorvex.Games.Progression.Leaderboards;
using Quorvex.Games.Progression.Stats;
using Quorvex.Games.Storage.Blobs;

namespace Quorvex.Games;

/// <summary>The phone platform: every API backed by the native library over one shared SDK object.</summary>
public sealed class AndroidSdk : PlatformSdk
{
    private readonly SdkBridge bridge;

    /// <summary>
    /// Passes the getter itself, not its result, so this line does not create the access API;
    /// invoking it later goes through the usual cache.
    /// </summary>
    public AndroidSdk() => bridge = new SdkBridge(GetAccessApi);

    public override void SetupCrashReporter()
    {
        QvLog.Log("AndroidSdk SetupCrashReporter");
        var host = EngineHost.Current;
        // Without a current host the database goes under the temp folder.
        string database = Path.Combine(host?.DataFolderPath ?? Path.GetTempPath(), "crash_reports");
        // Null when there is no host or the setting is absent.
        string? endpoint = host?.Options.PlatformMetaData.GetValueOrDefault(AndroidCrashReporter.EndpointSetting);
        var reporter = new AndroidCrashReporter(bridge, database, endpoint);
        crashReporter = reporter;
        reporter.Setup();
    }

    /// <summary>
    /// Covers both a refused call and a null answer.
    /// </summary>
    public override string GetNativeSdkVersion() => NativeCalls.AskSafely<string>(bridge, "getQvgSdkVersion") ?? "unversioned";

    public override void PublishToEventSink(string name, string data) => NativeCalls.CallSafely(bridge, "logToEventSink", name, data);

    /// <summary>
    /// The lambda reads the field at each call, so this API may be created before
    /// SetupCrashReporter has run; until then it yields null.
    /// </summary>
    protected override ICrashReportingApi CreateCrashReportingApi() => new AndroidCrashReportingApi(() => (crashReporter as AndroidCrashReporter)?.Client);

    protected override ITelemetryApi CreateTelemetryApi() => new AndroidTelemetryApi(bridge);

    protected override IProfilesApi CreateProfilesApi() => new AndroidProfilesApi(bridge);

    /// <summary>
    /// AndroidCallback queues events only on an AccessApi; with another type here it would log and
    /// drop them.
    /// </summary>
    protected override IAccessApi CreateAccessApi() => new AccessApi(this);

    protected override IAchievementsApi CreateAchievementsApi() => new AndroidAchievements(bridge);

    protected override ILeaderboardsApi CreateLeaderboardsApi() => new AndroidLeaderboardsApi(bridge);

    protected override IStatsApi CreateStatsApi() => new AndroidStatsApi(bridge);

    protected override IBlobStoreApi CreateBlobStoreApi() => new AndroidBlobStore(bridge);

    protected override INotificationsApi CreateNotificationsApi() => new AndroidNotificationsApi(bridge);

    protected override IDeepLinksApi CreateDeepLinksApi() => new AndroidDeepLinksApi(bridge);
}
