/*
 * Passes in-game events to the native library through the bridge, and asks it whether players are
 * to be attributed.
 */
namespace Quorvex.Games.Performance.Telemetry;

public sealed class AndroidTelemetryApi(SdkBridge bridge) : ITelemetryApi
{
    public void LogEvent(InGameEvent inGameEvent)
    {
        ArgumentNullException.ThrowIfNull(inGameEvent);
        QvLog.Log("QuorvexSdkAndroidImpl LogInGameEvent");
        // The name travels as its own argument, even though the default JSON body also contains
        // it.
        NativeCalls.CallSafely(bridge, "sendCLEvent", inGameEvent.name, inGameEvent.ToJson());
    }

    public bool ShouldEnablePlayerAttribution()
    {
        QvLog.Log("QuorvexSdkAndroidImpl ShouldEnablePlayerAttribution");
        return NativeCalls.AskSafely<bool>(bridge, "shouldEnablePlayerAttribution");
    }
}
