namespace Quorvex.Games.Player.Access;

public enum PlayerAccessEventType
{
    /// <summary>Nobody is signed in any more.</summary>
    AccessLost = 0,

    /// <summary>A player signed in where nobody was.</summary>
    AccessGained = 1,

    /// <summary>A player signed in where another (or the same) one was.</summary>
    PlayerSwitched = 2,
}
