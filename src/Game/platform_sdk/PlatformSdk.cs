/*
 * Hands out the platform services and answers which of them have a real implementation. A getter
 * passes its cache field and its virtual factory to GetOrCreate; a feature query goes through the
 * same getter and then tests the instance's type, so overriding one factory changes both answers.
 * SdkProvider calls SetupCrashReporter right after creating the SDK and NotifyUpdate on each
 * frame.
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

/// <summary>
/// The platform SDK without the native library: every API is its no-op implementation. A platform with
/// the native library derives from it and overrides the factories. Each API is created once, on first
/// request, under one lock shared by all APIs, so concurrent first requests get the same instance.
/// </summary>
public class PlatformSdk : IPlatformSdk
{
    /// <summary>
    /// Static, so it is shared by separate SDK instances too. Factories run while it is held: one
    /// that waits for another thread which is itself making a first request would deadlock.
    /// </summary>
    private static readonly Lock ApiInitializationLock = new();

    /// <summary>
    /// Each cache field goes from null to an instance once and is written only by GetOrCreate;
    /// reading it directly would skip both creation and the memory ordering.
    /// </summary>
    private IAccessApi? accessApi;
    private IAchievementsApi? achievementsApi;
    private IBlobStoreApi? blobStoreApi;
    private ICrashReportingApi? crashReportingApi;
    private IDeepLinksApi? deepLinksApi;
    private ILeaderboardsApi? leaderboardsApi;
    private INotificationsApi? notificationsApi;
    private IProfilesApi? profilesApi;
    private IStatsApi? statsApi;
    private ITelemetryApi? telemetryApi;

    /// <summary>
    /// Raised from SdkProvider's frame, after the queued native responses have been dispatched, so
    /// handlers see that frame's results.
    /// </summary>
    public event Action? OnUpdate;

    /// <summary>The crash reporter made by <see cref="SetupCrashReporter"/>; null before.</summary>
    protected CrashReporter? crashReporter;

    /// <summary>
    /// Does nothing without subscribers; an exception from one handler skips the handlers after it
    /// and reaches the caller.
    /// </summary>
    public void NotifyUpdate() => OnUpdate?.Invoke();

    /// <summary>The base makes a reporter that reports nothing.</summary>
    public virtual void SetupCrashReporter() => crashReporter = new CrashReporter();

    public virtual string GetNativeSdkVersion() => "unversioned";

    /// <summary>
    /// Drops both arguments and logs only a fixed text.
    /// </summary>
    public virtual void PublishToEventSink(string name, string data) => QvLog.Log("PublishToEventSink");

    public ILeaderboardsApi GetLeaderboardsApi() => GetOrCreate(ref leaderboardsApi, CreateLeaderboardsApi);

    public IStatsApi GetStatsApi() => GetOrCreate(ref statsApi, CreateStatsApi);

    public IAchievementsApi GetAchievementsApi() => GetOrCreate(ref achievementsApi, CreateAchievementsApi);

    public IProfilesApi GetProfilesApi() => GetOrCreate(ref profilesApi, CreateProfilesApi);

    public IAccessApi GetAccessApi() => GetOrCreate(ref accessApi, CreateAccessApi);

    public IBlobStoreApi GetBlobStoreApi() => GetOrCreate(ref blobStoreApi, CreateBlobStoreApi);

    public INotificationsApi GetNotificationsApi() => GetOrCreate(ref notificationsApi, CreateNotificationsApi);

    public IDeepLinksApi GetDeepLinksApi() => GetOrCreate(ref deepLinksApi, CreateDeepLinksApi);

    public ICrashReportingApi GetCrashReportingApi() => GetOrCreate(ref crashReportingApi, CreateCrashReportingApi);

    public ITelemetryApi GetTelemetryApi() => GetOrCreate(ref telemetryApi, CreateTelemetryApi);

    /// <summary>
    /// Asking creates the API if nobody requested it yet, so the first query has the cost and side
    /// effects of the factory.
    /// </summary>
    public bool IsDeepLinksFeatureSupported() => IsSupported<NoOpDeepLinksApi>(GetDeepLinksApi());

    public bool IsNotificationsFeatureSupported() => IsSupported<NoOpNotificationsApi>(GetNotificationsApi());

    public bool IsCrashReportingFeatureSupported() => IsSupported<NoOpCrashReportingApi>(GetCrashReportingApi());

    public bool IsTelemetryFeatureSupported() => IsSupported<NoOpTelemetryApi>(GetTelemetryApi());

    public bool IsProfilesFeatureSupported() => IsSupported<NoOpProfilesApi>(GetProfilesApi());

    public bool IsAchievementsFeatureSupported() => IsSupported<NoOpAchievementsApi>(GetAchievementsApi());

    public bool IsLeaderboardsFeatureSupported() => IsSupported<NoOpLeaderboardsApi>(GetLeaderboardsApi());

    public bool IsStatsFeatureSupported() => IsSupported<NoOpStatsApi>(GetStatsApi());

    public bool IsBlobStoreFeatureSupported() => IsSupported<NoOpBlobStoreApi>(GetBlobStoreApi());

    protected virtual ICrashReportingApi CreateCrashReportingApi() => new NoOpCrashReportingApi();

    protected virtual ITelemetryApi CreateTelemetryApi() => new NoOpTelemetryApi();

    protected virtual IProfilesApi CreateProfilesApi() => new NoOpProfilesApi();

    protected virtual IAccessApi CreateAccessApi() => new NoOpAccessApi();

    protected virtual IAchievementsApi CreateAchievementsApi() => new NoOpAchievementsApi();

    protected virtual ILeaderboardsApi CreateLeaderboardsApi() => new NoOpLeaderboardsApi();

    protected virtual IStatsApi CreateStatsApi() => new NoOpStatsApi();

    protected virtual IBlobStoreApi CreateBlobStoreApi() => new NoOpBlobStoreApi();

    protected virtual INotificationsApi CreateNotificationsApi() => new NoOpNotificationsApi();

    protected virtual IDeepLinksApi CreateDeepLinksApi() => new NoOpDeepLinksApi();

    /// <summary>
    /// Tests the exact no-op type named by the caller: NoOpStatsApi gives false for stats,
    /// AndroidStatsApi gives true. A factory returning some other stub would therefore count as
    /// supported.
    /// </summary>
    private static bool IsSupported<TNoOp>(object? api) => api is not TNoOp;

    /// <summary>The cached API, made by the factory under the lock on first use; a failing factory caches nothing.</summary>
    private static TApi GetOrCreate<TApi>(ref TApi? cached, Func<TApi> factory) where TApi : class
    {
        // Fast path without the lock. The volatile read pairs with the volatile write below, so a
        // thread that sees the reference also sees the object fully constructed.
        var existing = Volatile.Read(ref cached);
        if (existing is not null)
        {
            return existing;
        }

        lock (ApiInitializationLock)
        {
            // Checked again because two threads can both read null above; the second to enter
            // finds the first one's instance here and must not make another.
            existing = cached;
            if (existing is null)
            {
                // If this throws, the field stays null and the next request runs the factory
                // again.
                existing = factory();
                Volatile.Write(ref cached, existing);
            }

            return existing;
        }
    }
}
