namespace Quorvex.Games.Progression.Leaderboards;

/// <summary>A page of leaderboard entries with opaque cursors for paging on from either end.</summary>
public sealed record LeaderboardEntryPage(
    string StartCursor,
    string EndCursor,
    bool HasMoreBeforeStart,
    bool HasMoreAfterEnd,
    IReadOnlyList<LeaderboardEntry> LeaderboardEntries);
