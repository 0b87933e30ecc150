using System.Collections.Concurrent;
using Engine;

namespace Quorvex.Games.Player.Access;

/// <summary>
/// The player-state and publisher-overlay events of the native library: queued as they arrive on native
/// threads, raised on the main thread in arrival order at every platform update.
/// </summary>
public sealed class AccessApi : IAccessApi
{
    private readonly ConcurrentQueue<EventParser.QuorvexEvent> queue = new();

    public AccessApi(IPlatformSdk platformSdk)
    {
        ArgumentNullException.ThrowIfNull(platformSdk);
        platformSdk.OnUpdate += DrainEvents;
    }

    public event Action? OnQuorvexUIShown;

    public event Action? OnQuorvexUIHidden;

    public event Action<PlayerAccessEvent>? OnPlayerAccessChanged;

    /// <summary>Called from any thread.</summary>
    public void Enqueue(EventParser.QuorvexEvent quorvexEvent)
    {
        ArgumentNullException.ThrowIfNull(quorvexEvent);
        queue.Enqueue(quorvexEvent);
    }

    // An id this game does not know ends the frame's draining; what came after it waits for the next frame.
    private void DrainEvents()
    {
        while (queue.TryDequeue(out var next))
        {
            switch (next.eventId)
            {
                case "onQuorvexUiHidden":
                    QvLog.Log("OnQuorvexUIHidden");
                    OnQuorvexUIHidden?.Invoke();
                    break;
                case "onQuorvexUiVisible":
                    QvLog.Log("OnQuorvexUIShown");
                    OnQuorvexUIShown?.Invoke();
                    break;
                case "onUserStateChange":
                    RaisePlayerAccess(next.eventMsg);
                    break;
                default:
                    Log.Error("Quorvex event '" + next.eventId + "' not implemented");
                    return;
            }
        }
    }

    private void RaisePlayerAccess(string? eventMsg)
    {
        if (EventParser.ParsePlayerAccess(eventMsg) is not { } change)
        {
            QvLog.Log("onUserStateChange dropped: its message is not a player-state change");
            return;
        }

        QvLog.Log("  currentPlayerId=" + change.Current?.PlayerId);
        QvLog.Log("  previousPlayerId=" + change.Previous?.PlayerId);
        QvLog.Log("OnPlayerAccessChanged " + change.EventType);
        OnPlayerAccessChanged?.Invoke(change);
    }
}
