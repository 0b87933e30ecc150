/*
 * Gives game code a narrow view of the platform SDK that QuorvexGamesSdk.Instance obtains from
 * SdkProvider. It keeps no state but that reference: each property read or query goes straight to
 * the SDK, which does the creating, caching and locking. Members that drive the SDK, such as
 * NotifyUpdate, SetupCrashReporter and PublishToEventSink, are not reachable through this
 * interface.
 */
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

/// <summary>The facade's instance: forwards everything to one platform SDK.</summary>
internal sealed class QuorvexGamesSdkInternal(IPlatformSdk platformSdk) : IQuorvexGamesSdk
{
    /// <summary>
    /// Evaluated on every read; over a PlatformSdk repeated reads still give the same object, since
    /// the getter caches it.
    /// </summary>
    public IBlobStoreApi BlobStoreApi => platformSdk.GetBlobStoreApi();

    public ILeaderboardsApi LeaderboardsApi => platformSdk.GetLeaderboardsApi();

    public IStatsApi StatsApi => platformSdk.GetStatsApi();

    public INotificationsApi NotificationsApi => platformSdk.GetNotificationsApi();

    public IDeepLinksApi DeepLinksApi => platformSdk.GetDeepLinksApi();

    public IProfilesApi ProfilesApi => platformSdk.GetProfilesApi();

    public IAccessApi AccessApi => platformSdk.GetAccessApi();

    public IAchievementsApi AchievementsApi => platformSdk.GetAchievementsApi();

    /// <summary>
    /// Not cached here: over AndroidSdk each read makes a native call, so keep the value when it is
    /// needed often.
    /// </summary>
    public string SdkVersion => platformSdk.GetNativeSdkVersion();

    public ICrashReportingApi CrashReportingApi => platformSdk.GetCrashReportingApi();

    public ITelemetryApi TelemetryApi => platformSdk.GetTelemetryApi();

    /// <summary>
    /// May create the deep links API as a side effect, because PlatformSdk inspects the instance
    /// itself.
    /// </summary>
    public bool IsDeepLinksFeatureSupported() => platformSdk.IsDeepLinksFeatureSupported();

    public bool IsNotificationsFeatureSupported() => platformSdk.IsNotificationsFeatureSupported();

    public bool IsCrashReportingFeatureSupported() => platformSdk.IsCrashReportingFeatureSupported();

    public bool IsTelemetryFeatureSupported() => platformSdk.IsTelemetryFeatureSupported();

    public bool IsProfilesFeatureSupported() => platformSdk.IsProfilesFeatureSupported();

    public bool IsAchievementsFeatureSupported() => platformSdk.IsAchievementsFeatureSupported();

    public bool IsLeaderboardsFeatureSupported() => platformSdk.IsLeaderboardsFeatureSupported();

    public bool IsStatsFeatureSupported() => platformSdk.IsStatsFeatureSupported();

    public bool IsBlobStoreFeatureSupported() => platformSdk.IsBlobStoreFeatureSupported();
}
