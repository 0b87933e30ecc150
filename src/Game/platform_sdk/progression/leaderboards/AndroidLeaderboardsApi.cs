/*
 * Sends leaderboard queries over the bridge to the native library. The methods share one pattern:
 * log the arguments, then start a native call by name with a new callback that parses the answer
 * and completes the returned task. The three queries that return several entries share one page
 * callback type, while the single entry and the board's info have their own.
 */
namespace Quorvex.Games.Progression.Leaderboards;

public sealed class AndroidLeaderboardsApi(SdkBridge bridge) : ILeaderboardsApi
{
    public Task<QuorvexResult<LeaderboardEntryPage>> GetTopLeaderboardEntries(string leaderboardName, int maxEntries, LeaderboardOption leaderboardOption)
    {
        QvLog.Log("GetTopLeaderboardEntries leaderboardName " + leaderboardName + " maxEntries " + maxEntries + " leaderboardOption " + leaderboardOption);
        // The option travels as its enum number, Current as 0 and Previous as 1, so renumbering
        // the enum changes what the native side is asked for.
        return NativeCalls.Start(bridge, new AndroidLeaderboardEntriesCallback(), "getTopEntries", leaderboardName, maxEntries, (int)leaderboardOption);
    }

    public Task<QuorvexResult<LeaderboardEntryPage>> GetMoreLeaderboardEntries(string leaderboardName, int maxEntries, string cursor, FetchDirection direction, LeaderboardOption leaderboardOption)
    {
        QvLog.Log("GetMoreLeaderboardEntries leaderboardName " + leaderboardName + " maxEntries " + maxEntries + " cursor " + cursor + " fetchDirection " + direction + " leaderboardOption " + leaderboardOption);
        // The cursor goes before maxEntries here, the reverse of this method's own parameters.
        // Paging with After on the current board ends the argument list with 1, 0: direction
        // first, then option.
        return NativeCalls.Start(bridge, new AndroidLeaderboardEntriesCallback(), "getMoreEntries", leaderboardName, cursor, maxEntries, (int)direction, (int)leaderboardOption);
    }

    public Task<QuorvexResult<LeaderboardEntryPage>> GetPlayerCentricLeaderboardEntries(string leaderboardName, int maxEntries, LeaderboardOption leaderboardOption)
    {
        QvLog.Log("GetPlayerCentricLeaderboardEntries leaderboardName " + leaderboardName + " maxEntries " + maxEntries + " leaderboardOption " + leaderboardOption);
        // Takes the same arguments as the top query; only the native method name makes the page
        // centre on the player.
        return NativeCalls.Start(bridge, new AndroidLeaderboardEntriesCallback(), "getEntriesAroundCurrentPlayer", leaderboardName, maxEntries, (int)leaderboardOption);
    }

    public Task<QuorvexResult<LeaderboardEntry>> GetPlayerLeaderboardEntry(string leaderboardName, LeaderboardOption leaderboardOption)
    {
        QvLog.Log("GetPlayerLeaderboardEntry leaderboardName " + leaderboardName + " leaderboardOption " + leaderboardOption);
        return NativeCalls.Start(bridge, new AndroidLeaderboardEntryCallback(), "getCurrentPlayerEntry", leaderboardName, (int)leaderboardOption);
    }

    public Task<QuorvexResult<LeaderboardInfo>> GetLeaderboardInfo(string leaderboardName, LeaderboardOption leaderboardOption)
    {
        QvLog.Log("GetLeaderboardInfo leaderboardName " + leaderboardName + " leaderboardOption " + leaderboardOption);
        return NativeCalls.Start(bridge, new AndroidLeaderboardInfoCallback(), "getLeaderboardInfo", leaderboardName, (int)leaderboardOption);
    }
}
