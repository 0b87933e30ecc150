namespace Quorvex.Games.Player.Access;

/// <summary>One side of a player-state change: the player signed in on that side.</summary>
public sealed record PlayerAccessInfo(string PlayerId);
