namespace Quorvex.Games.Progression.Achievements;

/// <summary>The player's achievements on the platform. Answers may complete on any thread.</summary>
public interface IAchievementsApi
{
    Task<QuorvexResult<Achievement>> UnlockAchievement(string achievementName);

    Task<QuorvexResult<IReadOnlyList<Achievement>>> GetAchievements();

    /// <summary>Opens the platform's own achievement screen.</summary>
    void ShowAchievementsPanel();
}
