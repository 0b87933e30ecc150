namespace Quorvex.Games.Progression.Leaderboards;

/// <summary>Completes one call's task with its answer.</summary>
public sealed class AndroidLeaderboardEntriesCallback() : AndroidDataCallback<LeaderboardEntryPage>(AndroidLeaderboardParsers.ParsePage);
