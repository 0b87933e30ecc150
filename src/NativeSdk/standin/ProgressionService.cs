/*
 * Reads and writes each player's achievements and stats as JSON files and computes leaderboards
 * from the stats files on demand, so no ranking is stored. Calls reach their work through
 * WithPlayer, which refuses when nobody is signed in; leaderboard calls add WithRanking, which
 * checks the name, builds the sorted list and hands it to the caller's lambda. Unlock and Submit
 * change a file by reading, altering and rewriting it whole while holding the lock of the player's
 * folder. MoreEntries and AroundPlayer only work out a start and a size and leave the cutting to
 * Page.
 */
using System.Globalization;
using com.quorvex.vandry.api;

namespace NativeSdk;

/// <summary>
/// Achievements and stats of the signed-in player, kept in the cloud folder; a leaderboard ranks every
/// player of the cloud folder by the aggregate of the stat of the leaderboard's name. Called on the worker thread.
/// </summary>
internal sealed class ProgressionService(Folders folders, ProfileService profiles)
{
    /// <summary>
    /// The file maps a name to true once unlocked, while AchievementData takes isLocked, hence the
    /// negation. Names that were never written to the file do not appear in the list.
    /// </summary>
    public Result GetAchievements() => WithPlayer(player =>
        Result.Success(new JavaList(ReadAchievements(player).Select(pair => (object?)new AchievementData(pair.Key, !pair.Value)).ToList())));

    public Result Unlock(string? name) => WithPlayer(player =>
    {
        if (!Names.IsValid(name))
        {
            return Result.Failure(ErrorCode.AchievementNotFound, "no achievement " + name);
        }

        // Taken before the read and held until the lambda returns, so the read, the change and the
        // write happen under one lock; reading earlier could write back a stale copy and lose
        // another holder's change.
        using var held = FolderLock.Take(folders.Player(player));
        var achievements = ReadAchievements(player);
        achievements[name!] = true;
        JsonFile.Write(folders.Achievements(player), achievements);
        return Result.Success(new AchievementData(name!, isLocked: false));
    });

    /// <summary>Adds the value to the stat's aggregate (a sum) and answers both.</summary>
    public Result Submit(string? name, int value) => WithPlayer(player =>
    {
        if (!Names.IsValid(name))
        {
            return Result.Failure(ErrorCode.StatNameNotFound, "no stat " + name);
        }

        using var held = FolderLock.Take(folders.Player(player));
        var stats = ReadStats(player);
        // The sum is made in long and then clamped, so it stops at the int limits instead of
        // wrapping: 2147483000 + 1000 gives 2147483647. A stat not yet in the file counts as 0.
        int aggregate = (int)Math.Clamp((long)stats.GetValueOrDefault(name!) + value, int.MinValue, int.MaxValue);
        stats[name!] = aggregate;
        JsonFile.Write(folders.Stats(player), stats);
        return Result.Success(new SubmitStatData(new StatData(name!, value), new StatData(name!, aggregate)));
    });

    public Result GetAggregate(string? name) => WithPlayer(player =>
        name is not null && ReadStats(player).TryGetValue(name, out int value)
            ? Result.Success(new StatData(name, value))
            : Result.Failure(ErrorCode.StatNameNotFound, "no stat " + name));

    /// <summary>A page of at most <paramref name="maxEntries"/> entries from <paramref name="start"/> (0-based) of the ranking.</summary>
    public Result Page(string? leaderboard, int start, int maxEntries) => WithRanking(leaderboard, ranking =>
    {
        // Clamping lets callers pass a start or size outside the list. With 10 entries, start 8
        // and maxEntries 5, from is 8 and count 2; the cursors are "8" and "10", with a page
        // before and none after.
        int from = Math.Clamp(start, 0, ranking.Count);
        int count = Math.Clamp(maxEntries, 0, ranking.Count - from);
        var entries = ranking.Skip(from).Take(count).Cast<object?>().ToList();
        return Result.Success(new LeaderboardPage(new JavaList(entries), Cursor(from), Cursor(from + count), from > 0, from + count < ranking.Count));
    });

    /// <summary>The page before the cursor (<paramref name="after"/> false) or from it on.</summary>
    public Result MoreEntries(string? leaderboard, string? cursor, int maxEntries, bool after)
    {
        // NumberStyles.None takes digits only, so a null, signed or padded cursor falls back to 0,
        // the top of the ranking.
        int at = int.TryParse(cursor, NumberStyles.None, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        // Going back, the size is cut to the entries that exist before the cursor. For cursor "3"
        // and maxEntries 5, the start of -2 is clamped to 0 by Page and the size is 3, so the
        // entry at 3 is not repeated.
        return Page(leaderboard, after ? at : at - maxEntries, after ? maxEntries : Math.Min(maxEntries, at));
    }

    public Result AroundPlayer(string? leaderboard, int maxEntries) => WithRanking(leaderboard, ranking =>
    {
        int index = ranking.FindIndex(entry => entry.profile.playerId == profiles.CurrentPlayerId);
        // Puts the player about mid-page: index 7 with maxEntries 5 starts at 5 and covers 5 to 9.
        // Page builds the ranking again from the files.
        return index < 0 ? Result.Failure(ErrorCode.LeaderboardPlayerEntryNotFound, "the player has no entry") : Page(leaderboard, index - (maxEntries / 2), maxEntries);
    });

    public Result PlayerEntry(string? leaderboard) => WithRanking(leaderboard, ranking =>
        ranking.Find(entry => entry.profile.playerId == profiles.CurrentPlayerId) is { } entry
            ? Result.Success(entry)
            : Result.Failure(ErrorCode.LeaderboardPlayerEntryNotFound, "the player has no entry"));

    public Result Info(string? leaderboard) => WithRanking(leaderboard, ranking => Result.Success(new LeaderboardInfoData(ranking.Count, leaderboard!)));

    private Result WithPlayer(Func<string, Result> work) =>
        profiles.CurrentPlayerId is { } player ? work(player) : Result.Failure(ErrorCode.PlayerNotSelected, "nobody is signed in");

    private Result WithRanking(string? leaderboard, Func<List<LeaderboardEntryData>, Result> work) => WithPlayer(_ =>
    {
        if (!Names.IsValid(leaderboard))
        {
            return Result.Failure(ErrorCode.LeaderboardNameInvalid, "not a leaderboard name: " + leaderboard);
        }

        // Folder names serve as player ids. Equal scores are ordered by id, which keeps positions,
        // and so cursors, steady between calls while the stats stay the same.
        var scores = Directory.Exists(folders.Players)
            ? Directory.GetDirectories(folders.Players)
                .Select(folder => Path.GetFileName(folder))
                .Select(id => (Id: id, Stats: ReadStats(id)))
                .Where(player => player.Stats.ContainsKey(leaderboard!))
                .OrderByDescending(player => player.Stats[leaderboard!]).ThenBy(player => player.Id, StringComparer.Ordinal)
                .ToList()
            : [];
        // A leaderboard exists only through its stat: until some player has submitted it, the name
        // is not found.
        if (scores.Count == 0)
        {
            return Result.Failure(ErrorCode.LeaderboardNotFound, "no leaderboard " + leaderboard);
        }

        var ranking = new List<LeaderboardEntryData>();
        for (int i = 0; i < scores.Count; i++)
        {
            // Scores 50, 40, 40, 30 get ranks 1, 2, 2, 4: a tie copies the rank before it, and the
            // next lower score goes back to its position plus one.
            long score = scores[i].Stats[leaderboard!];
            // Equal scores share a rank.
            int rank = i > 0 && ranking[i - 1].score == score ? ranking[i - 1].rank : i + 1;
            ranking.Add(new LeaderboardEntryData(i, rank, score, new PlayerProfile(scores[i].Id, profiles.HandleOf(scores[i].Id))));
        }

        return work(ranking);
    });

    private static string Cursor(int index) => index.ToString(CultureInfo.InvariantCulture);

    private Dictionary<string, bool> ReadAchievements(string player) => JsonFile.Read<Dictionary<string, bool>>(folders.Achievements(player)) ?? [];

    private Dictionary<string, int> ReadStats(string player) => JsonFile.Read<Dictionary<string, int>>(folders.Stats(player)) ?? [];
}
