/*
 * Answers leaderboard queries with fixed data and uses none of the arguments except the board
 * name, which the info query echoes. The three page queries go through AnswerEmptyPage and so
 * share one page instance.
 */
using Quorvex.Games.Player.Profiles;

namespace Quorvex.Games.Progression.Leaderboards;

/// <summary>Leaderboards without the native SDK: every board is empty.</summary>
public sealed class NoOpLeaderboardsApi : ILeaderboardsApi
{
    /// <summary>
    /// Both flags are false, so a caller that pages on while there is more stops at once and has no
    /// need of the empty cursors.
    /// </summary>
    private static readonly LeaderboardEntryPage EmptyPage =
        new(string.Empty, string.Empty, HasMoreBeforeStart: false, HasMoreAfterEnd: false, Array.Empty<LeaderboardEntry>());

    /// <summary>
    /// The player's own entry is a success with rank 0 and score 0, not an error; its player id "0"
    /// matches the local player in NoOpProfilesApi.
    /// </summary>
    private static readonly LeaderboardEntry NobodyEntry = new(new Profile("0", "0"), Position: 0, Rank: 0, Score: 0);

    public Task<QuorvexResult<LeaderboardEntryPage>> GetTopLeaderboardEntries(
        string leaderboardName, int maxEntries, LeaderboardOption leaderboardOption) => AnswerEmptyPage();

    public Task<QuorvexResult<LeaderboardEntryPage>> GetMoreLeaderboardEntries(
        string leaderboardName, int maxEntries, string cursor, FetchDirection direction, LeaderboardOption leaderboardOption) =>
        AnswerEmptyPage();

    public Task<QuorvexResult<LeaderboardEntryPage>> GetPlayerCentricLeaderboardEntries(
        string leaderboardName, int maxEntries, LeaderboardOption leaderboardOption) => AnswerEmptyPage();

    public Task<QuorvexResult<LeaderboardEntry>> GetPlayerLeaderboardEntry(string leaderboardName, LeaderboardOption leaderboardOption) =>
        Task.Run(() => new QuorvexResult<LeaderboardEntry>(NobodyEntry));

    /// <summary>
    /// The count of 0 agrees with the empty pages.
    /// </summary>
    public Task<QuorvexResult<LeaderboardInfo>> GetLeaderboardInfo(string leaderboardName, LeaderboardOption leaderboardOption) =>
        Task.Run(() => new QuorvexResult<LeaderboardInfo>(new LeaderboardInfo(0, leaderboardName)));

    private static Task<QuorvexResult<LeaderboardEntryPage>> AnswerEmptyPage() =>
        Task.Run(() => new QuorvexResult<LeaderboardEntryPage>(EmptyPage));
}
