namespace Engine;

/// <summary>
/// The date and time of day, from the running host's clock (<see cref="EngineOptions.Clock"/>), so saved
/// timestamps follow a test's clock; the system clock when no host runs.
/// </summary>
public static class WallClock
{
    public static DateTime UtcNow => (EngineHost.Current?.Options.Clock ?? TimeProvider.System).GetUtcNow().UtcDateTime;
}
