using Quorvex.Games.Player.Profiles;

namespace Quorvex.Games.Progression.Leaderboards;

/// <summary>One player's place on a leaderboard.</summary>
public sealed record LeaderboardEntry(Profile Profile, int Position, int Rank, long Score);
