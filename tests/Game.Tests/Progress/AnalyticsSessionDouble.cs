/*
 * Implements the analytics session by noting starts and stops in call order and switching
 * HasStarted, so tests can check both the sequence and the state.
 */
using Engine;

namespace Game.Tests.Progress;

/// <summary>Records the session calls the profile makes.</summary>
public sealed class AnalyticsSessionDouble : Component, IAnalyticsSession
{
    public readonly List<string> calls = new();

    public bool HasStarted { get; set; }

    public void StartForPlayer(string playerId)
    {
        calls.Add("start " + playerId);
        HasStarted = true;
    }

    public void Stop()
    {
        calls.Add("stop");
        HasStarted = false;
    }
}
