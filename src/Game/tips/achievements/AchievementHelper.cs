using Engine;
using Quorvex.Games;
using Quorvex.Games.Progression.Achievements;

/// <summary>
/// Unlocks the game's achievements on the platform and lists them for the settings. One per process, kept
/// across scenes. Tells <see cref="OnAchievementUnlocked"/> when an achievement the player did not have
/// comes back unlocked, so the game can show it.
/// </summary>
public sealed class AchievementHelper : Component
{
    private static readonly FlowSlot<AchievementHelper> instanceSlot = new();
    private static readonly FlowEvent<Action<string>> unlockedHandlers = new();

    public static AchievementHelper? Instance => instanceSlot.Value;

    /// <summary>Raised on the main thread with the id of an achievement newly unlocked.</summary>
    public static event Action<string>? OnAchievementUnlocked
    {
        add => unlockedHandlers.Add(value);
        remove => unlockedHandlers.Remove(value);
    }

    public static bool IsReady() => IsAlive(Instance);

    /// <summary>The settings show their achievements button when this is true.</summary>
    public static bool HasAchievements() => IsReady();

    /// <summary>The achievement id of a scenario, with its number as stored ("07" stays "07").</summary>
    public static string AchievementIdOf(ScenarioSetupData scenarioData)
    {
        ArgumentNullException.ThrowIfNull(scenarioData);
        return "achievement_" + scenarioData.scenarioNumber + "_completed";
    }

    /// <summary>
    /// One entry per scenario of the catalogue, in catalogue order: its achievement, unlocked or not, and
    /// when it was unlocked where the platform keeps the time. Empty without a catalogue.
    /// </summary>
    public static IReadOnlyList<AchievementStatus> GetAchievementStatuses()
    {
        var times = QuorvexGamesSdk.Instance.AchievementsApi as IAchievementUnlockTimes;
        var scenarios = ScenarioDatabase.GetScenarioDictionary()?.Values ?? Enumerable.Empty<ScenarioSetupData>();
        return scenarios
            .Select(scenario =>
            {
                var unlockedAt = times?.GetUnlockTime(AchievementIdOf(scenario));
                return new AchievementStatus(AchievementIdOf(scenario), scenario, unlockedAt is not null, unlockedAt);
            })
            .ToList();
    }

    public void RegisterAchievementEvent(string identifier)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        if (IsReady())
        {
            _ = Unlock(identifier);
        }
    }

    public void ShowAchievementsPanel()
    {
        if (IsReady())
        {
            QuorvexGamesSdk.Instance.AchievementsApi.ShowAchievementsPanel();
        }
    }

    /// <summary>Logs each achievement the platform lists, with whether it is locked.</summary>
    public void LogAchievementStatus()
    {
        if (IsReady())
        {
            _ = LogStatus();
        }
    }

    protected override void OnCreate() => AnalyticsHelper.ClaimOrSkip(instanceSlot, this, "AchievementHelper");

    protected override void OnDestroy() => ProcessWideInstance.Release(instanceSlot, this);

    private static async Task Unlock(string identifier)
    {
        var api = QuorvexGamesSdk.Instance.AchievementsApi;
        bool hadIt = (api as IAchievementUnlockTimes)?.GetUnlockTime(identifier) is not null;
        var result = await api.UnlockAchievement(identifier);
        if (result.Error is not null)
        {
            Log.Warning("AchievementHelper: " + identifier + " was not unlocked: " + result.Error);
            return;
        }

        if (!hadIt)
        {
            unlockedHandlers.Handlers?.Invoke(identifier);
        }
    }

    private static async Task LogStatus()
    {
        var result = await QuorvexGamesSdk.Instance.AchievementsApi.GetAchievements();
        if (result.Data is not { } achievements)
        {
            Log.Info("AchievementHelper::LogAchievementStatus No achievemnt found");
            return;
        }

        foreach (var achievement in achievements)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "AchievementHelper::LogAchievementStatus: {0} - locked: {1}", achievement.Name, achievement.IsLocked));
        }
    }
}
