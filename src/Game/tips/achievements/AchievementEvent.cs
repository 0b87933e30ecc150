/// <summary>The game's moments that unlock an achievement.</summary>
public static class AchievementEvent
{
    /// <summary>A completed scenario unlocks its achievement.</summary>
    public static void ScenarioCompleted(ScenarioSetupData scenarioData)
    {
        if (AchievementHelper.Instance is { } helper && AchievementHelper.IsReady())
        {
            helper.RegisterAchievementEvent(AchievementHelper.AchievementIdOf(scenarioData));
        }
    }
}
