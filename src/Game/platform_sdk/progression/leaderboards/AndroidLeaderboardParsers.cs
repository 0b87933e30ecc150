/*
 * Builds leaderboard records from the named fields of native answers. ParsePage runs ParseEntry on
 * the elements of its entry list, so one unreadable element is refused by the same rule as a lone
 * entry. Texts that read as null become empty strings.
 */
using Engine;
using Quorvex.Games.Player.Profiles;

namespace Quorvex.Games.Progression.Leaderboards;

public static class AndroidLeaderboardParsers
{
    /// <summary>A page; without an entry list the page has no entries but keeps its cursors and flags.</summary>
    public static LeaderboardEntryPage ParsePage(object? data)
    {
        // The cast gives null both for null and for a foreign object, so either one ends in the
        // exception.
        var native = data as NativeObject ?? throw new NativeParseException("the leaderboard page has no data");
        var entries = NativeFields.List(NativeFields.Object(native, "leaderboardEntries"), element => ParseEntry(element));
        // The flags come from getter calls, not from field reads like the cursors: previous page
        // fills HasMoreBeforeStart, next page fills HasMoreAfterEnd.
        return new LeaderboardEntryPage(
            NativeFields.String(native, "startCursor") ?? string.Empty,
            NativeFields.String(native, "endCursor") ?? string.Empty,
            native.Call<bool>("getHasPreviousPage"),
            native.Call<bool>("getHasNextPage"),
            entries);
    }

    public static LeaderboardEntry ParseEntry(object? data)
    {
        var native = data as NativeObject ?? throw new NativeParseException("the leaderboard entry has no data");
        int position = NativeFields.Int(native, "position");
        int rank = NativeFields.Int(native, "rank");
        long score = NativeFields.Long(native, "score");
        var profile = NativeFields.Object(native, "profile");
        string id = NativeFields.String(profile, "playerId") ?? string.Empty;
        string handle = NativeFields.String(profile, "handle") ?? string.Empty;
        QvLog.Log("rank= " + rank + ",(" + position + "), score:" + score + ", playerID=" + id + ", handle=" + handle);
        // Position and rank are both ints, so the compiler would not notice if they were swapped.
        return new LeaderboardEntry(new Profile(id, handle), position, rank, score);
    }

    public static LeaderboardInfo ParseInfo(object? data)
    {
        var native = data as NativeObject ?? throw new NativeParseException("the leaderboard info has no data");
        return new LeaderboardInfo(NativeFields.Int(native, "entryCount"), NativeFields.String(native, "name") ?? string.Empty);
    }
}
