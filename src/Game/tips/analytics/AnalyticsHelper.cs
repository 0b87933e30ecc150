using Engine;
using Quorvex.Games;
using Quorvex.Games.Performance.Telemetry;

/// <summary>
/// The gate in front of the platform's telemetry: events are sent only where the platform has telemetry and
/// player attribution, and dropped otherwise. One per process, kept across scenes; it also answers the
/// menus' and the help popup's reports.
/// </summary>
public sealed class AnalyticsHelper : Component, IMenuAnalytics, IHelpAnalytics
{
    private static readonly FlowSlot<AnalyticsHelper> instanceSlot = new();

    public static AnalyticsHelper? Instance => instanceSlot.Value;

    /// <summary>The platform has telemetry and lets the player be attributed.</summary>
    public static bool IsAnalyticsSupported()
    {
        var sdk = QuorvexGamesSdk.Instance;
        return sdk.IsTelemetryFeatureSupported() && sdk.TelemetryApi.ShouldEnablePlayerAttribution();
    }

    /// <summary>The platform services are running (their provider exists) and analytics is supported.</summary>
    public static bool SDKHasStarted() => SdkProvider.GetMainThread() is not null && IsAnalyticsSupported();

    public static bool IsReady() => IsAlive(Instance);

    /// <summary>Sends the event when analytics is supported and started; nothing is queued.</summary>
    public static void RecordEvent(InGameEvent inGameEvent)
    {
        ArgumentNullException.ThrowIfNull(inGameEvent);
        if (!IsAnalyticsSupported())
        {
            return;
        }

        if (!SDKHasStarted())
        {
            Log.Warning("Record event failed because Analytics was not started supported?");
            return;
        }

        if (IsReady())
        {
            QuorvexGamesSdk.Instance.TelemetryApi.LogEvent(inGameEvent);
        }
    }

    public void OnNewGameStart() => AnalyticsHelperEvents.OnNewGameStart();

    public void OnScenarioExit(PlayerProfileController? profile, ScenarioSetupData scenario) =>
        AnalyticsHelperEvents.OnScenarioExit(profile, scenario);

    public void OnMistakeCheckerUsed(PlayerProfileController? profile, ScenarioSetupData? scenario, string puzzlePanelName, int usesLeft)
    {
        if (scenario is not null)
        {
            AnalyticsHelperEvents.OnMistakeCheckerUsed(profile, scenario, puzzlePanelName, usesLeft);
        }
    }

    protected override void OnCreate() => ClaimOrSkip(instanceSlot, this, "AnalyticsHelper");

    protected override void OnDestroy() => ProcessWideInstance.Release(instanceSlot, this);

    /// <summary>Becomes the instance, or logs that one exists and removes this copy.</summary>
    internal static void ClaimOrSkip<T>(FlowSlot<T> slot, T candidate, string name)
        where T : Component
    {
        if (IsAlive(slot.Value))
        {
            Log.Info(name + ": Instance already existed. Skipping");
        }

        ProcessWideInstance.TryClaim(slot, candidate);
    }
}
