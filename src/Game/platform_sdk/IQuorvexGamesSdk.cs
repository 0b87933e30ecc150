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

/// <summary>The platform services as the game holds them (<see cref="QuorvexGamesSdk.Instance"/>).</summary>
public interface IQuorvexGamesSdk
{
    IBlobStoreApi BlobStoreApi { get; }

    ILeaderboardsApi LeaderboardsApi { get; }

    IStatsApi StatsApi { get; }

    INotificationsApi NotificationsApi { get; }

    IDeepLinksApi DeepLinksApi { get; }

    IProfilesApi ProfilesApi { get; }

    /// <summary>The player-state and publisher-overlay events.</summary>
    IAccessApi AccessApi { get; }

    IAchievementsApi AchievementsApi { get; }

    /// <summary>The native library's version; "unversioned" without it.</summary>
    string SdkVersion { get; }

    ICrashReportingApi CrashReportingApi { get; }

    ITelemetryApi TelemetryApi { get; }

    /// <summary>True unless the service is the no-op implementation; likewise for the other feature queries.</summary>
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
