namespace Quorvex.Games.Player.Access;

/// <summary>A change of the signed-in player; its kind follows from which sides are present.</summary>
public sealed record PlayerAccessEvent(PlayerAccessInfo? Current, PlayerAccessInfo? Previous)
{
    public PlayerAccessEventType EventType => (Current, Previous) switch
    {
        (null, _) => PlayerAccessEventType.AccessLost,
        (_, null) => PlayerAccessEventType.AccessGained,
        _ => PlayerAccessEventType.PlayerSwitched,
    };
}
