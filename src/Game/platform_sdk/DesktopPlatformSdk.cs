using Quorvex.Games.Performance.Telemetry;
using Quorvex.Games.Progression.Achievements;

namespace Quorvex.Games;

/// <summary>
/// The platform SDK of the desktop game: no native library, so every service is its no-op, except that
/// achievements are kept in the player's preference store and telemetry goes to the analytics log when
/// one is named.
/// </summary>
public sealed class DesktopPlatformSdk(string? analyticsLogPath) : PlatformSdk
{
    protected override IAchievementsApi CreateAchievementsApi() =>
        new DesktopAchievementsApi(PlayerPrefsHelper.GetCurrentPlayerId, TimeProvider.System);

    protected override ITelemetryApi CreateTelemetryApi() =>
        analyticsLogPath is null ? base.CreateTelemetryApi() : new AnalyticsLogTelemetryApi(analyticsLogPath);
}
