namespace Quorvex.Games.Progression.Achievements;

/// <summary>An achievements service that keeps when each achievement was unlocked.</summary>
public interface IAchievementUnlockTimes
{
    /// <summary>When <paramref name="achievementName"/> was first unlocked by the current player; null while locked.</summary>
    DateTimeOffset? GetUnlockTime(string achievementName);
}
