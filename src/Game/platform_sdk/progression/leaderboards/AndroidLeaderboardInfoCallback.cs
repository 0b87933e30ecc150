namespace Quorvex.Games.Progression.Leaderboards;

/// <summary>Completes one call's task with its answer.</summary>
public sealed class AndroidLeaderboardInfoCallback() : AndroidDataCallback<LeaderboardInfo>(AndroidLeaderboardParsers.ParseInfo);
