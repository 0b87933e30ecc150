namespace Quorvex.Games.Progression.Leaderboards;

/// <summary>Which period of a recurring leaderboard; the native side receives the number.</summary>
public enum LeaderboardOption
{
    Current = 0,
    Previous = 1,
}
