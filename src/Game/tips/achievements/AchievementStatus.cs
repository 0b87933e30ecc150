/// <summary>A scenario's achievement as the settings list it: unlocked or not, and since when where known.</summary>
public sealed record AchievementStatus(string Name, ScenarioSetupData Scenario, bool IsUnlocked, DateTimeOffset? UnlockedAt);
