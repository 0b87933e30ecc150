using System.Globalization;
using Engine;

namespace Quorvex.Games.Progression.Achievements;

/// <summary>
/// Achievements on the desktop, where no platform keeps them: each player's unlocked achievements, with the
/// time of their first unlock, live in the preference store under the player's id. An unlock of an
/// achievement already held keeps its first time. Called from the main thread.
/// </summary>
public sealed class DesktopAchievementsApi(Func<string> currentPlayerId, TimeProvider clock) : IAchievementsApi, IAchievementUnlockTimes
{
    private const string KeySuffix = "_achievements_unlocked";
    private const char EntrySeparator = '~';
    private const char TimeSeparator = '@';

    public Task<QuorvexResult<Achievement>> UnlockAchievement(string achievementName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(achievementName);
        if (achievementName.Contains(EntrySeparator, StringComparison.Ordinal) || achievementName.Contains(TimeSeparator, StringComparison.Ordinal))
        {
            return Task.FromResult(new QuorvexResult<Achievement>(ErrorCodes.Achievements.AchievementNotFound, "no achievement is named " + achievementName));
        }

        var unlocked = ReadUnlocked();
        if (!unlocked.ContainsKey(achievementName))
        {
            unlocked[achievementName] = clock.GetUtcNow();
            Write(unlocked);
        }

        return Task.FromResult(new QuorvexResult<Achievement>(new Achievement(achievementName, IsLocked: false)));
    }

    /// <summary>The achievements the current player has unlocked, in the order they were unlocked.</summary>
    public Task<QuorvexResult<IReadOnlyList<Achievement>>> GetAchievements()
    {
        IReadOnlyList<Achievement> list = ReadUnlocked().OrderBy(entry => entry.Value).Select(entry => new Achievement(entry.Key, IsLocked: false)).ToList();
        return Task.FromResult(new QuorvexResult<IReadOnlyList<Achievement>>(list));
    }

    /// <summary>The game shows its own list in the settings; there is no platform screen to open.</summary>
    public void ShowAchievementsPanel()
    {
    }

    public DateTimeOffset? GetUnlockTime(string achievementName) =>
        ReadUnlocked().TryGetValue(achievementName, out var time) ? time : null;

    private string Key() => currentPlayerId() + KeySuffix;

    // "name@unix-seconds~name@unix-seconds"; an entry that does not read is dropped with a warning.
    private Dictionary<string, DateTimeOffset> ReadUnlocked()
    {
        var unlocked = new Dictionary<string, DateTimeOffset>(StringComparer.Ordinal);
        foreach (var entry in Preferences.GetString(Key()).Split(EntrySeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            int at = entry.LastIndexOf(TimeSeparator);
            if (at > 0 && long.TryParse(entry.AsSpan(at + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out long seconds)
                && seconds >= 0 && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds())
            {
                unlocked.TryAdd(entry[..at], DateTimeOffset.FromUnixTimeSeconds(seconds));
            }
            else
            {
                Log.Warning("Achievements: skipped an unreadable entry in " + Key() + ": " + entry);
            }
        }

        return unlocked;
    }

    private void Write(Dictionary<string, DateTimeOffset> unlocked)
    {
        Preferences.SetString(Key(), string.Join(EntrySeparator, unlocked.Select(entry => entry.Key + TimeSeparator + entry.Value.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture))));
        Preferences.Save();
    }
}
