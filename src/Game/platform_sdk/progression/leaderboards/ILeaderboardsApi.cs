/*
 * Defines the leaderboard queries: a page from the top or around the player, further pages from a
 * cursor, the player's own entry, and a board's name and size.
 */
namespace Quorvex.Games.Progression.Leaderboards;

/// <summary>The platform's leaderboards. Answers may complete on any thread.</summary>
public interface ILeaderboardsApi
{
    Task<QuorvexResult<LeaderboardEntryPage>> GetTopLeaderboardEntries(
        string leaderboardName, int maxEntries, LeaderboardOption leaderboardOption);

    /// <summary>
    /// Needs a cursor from an earlier page: StartCursor goes with Before, EndCursor with After.
    /// </summary>
    Task<QuorvexResult<LeaderboardEntryPage>> GetMoreLeaderboardEntries(
        string leaderboardName, int maxEntries, string cursor, FetchDirection direction, LeaderboardOption leaderboardOption);

    Task<QuorvexResult<LeaderboardEntryPage>> GetPlayerCentricLeaderboardEntries(
        string leaderboardName, int maxEntries, LeaderboardOption leaderboardOption);

    Task<QuorvexResult<LeaderboardEntry>> GetPlayerLeaderboardEntry(string leaderboardName, LeaderboardOption leaderboardOption);

    Task<QuorvexResult<LeaderboardInfo>> GetLeaderboardInfo(string leaderboardName, LeaderboardOption leaderboardOption);
}
