namespace Quorvex.Games.Performance.Telemetry;

/// <summary>Analytics without the native SDK: events go nowhere and attribution stays off.</summary>
public sealed class NoOpTelemetryApi : ITelemetryApi
{
    public void LogEvent(InGameEvent inGameEvent)
    {
    }

    public bool ShouldEnablePlayerAttribution() => false;
}
