namespace Quorvex.Games.Progression.Achievements;

/// <summary>Completes one call's task with its answer.</summary>
public sealed class AndroidUnlockAchievementCallback() : AndroidDataCallback<Achievement>(AndroidAchievementParsers.ParseAchievement);
