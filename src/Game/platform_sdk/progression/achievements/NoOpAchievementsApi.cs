/*
 * Answers achievement calls without storing anything: an unlock echoes the name back as unlocked,
 * yet GetAchievements still answers an empty list afterwards. The answers are produced on the
 * thread pool.
 */
namespace Quorvex.Games.Progression.Achievements;

/// <summary>Achievements without the native SDK: every unlock succeeds, nothing is kept.</summary>
public sealed class NoOpAchievementsApi : IAchievementsApi
{
    public Task<QuorvexResult<Achievement>> UnlockAchievement(string achievementName) =>
        Task.Run(() => new QuorvexResult<Achievement>(new Achievement(achievementName, IsLocked: false)));

    public Task<QuorvexResult<IReadOnlyList<Achievement>>> GetAchievements() =>
        Task.Run(() => new QuorvexResult<IReadOnlyList<Achievement>>(Array.Empty<Achievement>()));

    public void ShowAchievementsPanel()
    {
    }
}
