namespace Quorvex.Games.Performance.Telemetry;

/// <summary>The publisher's analytics. Called from the main thread; reports nothing back.</summary>
public interface ITelemetryApi
{
    void LogEvent(InGameEvent inGameEvent);

    bool ShouldEnablePlayerAttribution();
}
