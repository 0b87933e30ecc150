namespace Quorvex.Games.Progression.Leaderboards;

/// <summary>A leaderboard's name and number of entries.</summary>
public readonly record struct LeaderboardInfo(int Count, string Name);
