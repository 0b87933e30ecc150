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

/// <summary>
/// The platform's services, one implementation per platform. Each API getter creates its API once, on
/// first request from any thread, and answers that instance ever after.
/// </summary>
public interface IPlatformSdk
{
    /// <summary>Raised once per frame on the main thread, by <see cref="NotifyUpdate"/>.</summary>
    event Action? OnUpdate;

    void NotifyUpdate();

    void SetupCrashReporter();

    string GetNativeSdkVersion();

    ILeaderboardsApi GetLeaderboardsApi();

    IStatsApi GetStatsApi();

    IAchievementsApi GetAchievementsApi();

    IProfilesApi GetProfilesApi();

    IAccessApi GetAccessApi();

    IBlobStoreApi GetBlobStoreApi();

    INotificationsApi GetNotificationsApi();

    IDeepLinksApi GetDeepLinksApi();

    ICrashReportingApi GetCrashReportingApi();

    ITelemetryApi GetTelemetryApi();

    void PublishToEventSink(string name, string data);

    bool IsDeepLinksFeatureSupported();

    bool IsNotificationsFeatureSupported();

    bool IsCrashReportingFeatureSupported();

    bool IsTelemetryFeatureSupported();

    bool IsProfilesFeatureSupported();

    bool IsAchievementsFeatureSupported();

    bool IsLeaderboardsFeatureSupported();

    bool IsStatsFeatureSupported();

    bool IsBlobStoreFeatureSupported();
}
