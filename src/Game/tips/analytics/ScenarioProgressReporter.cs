using Engine;

/// <summary>
/// Reports a scenario's entry and completion: the analytics events and the scenario's achievement. Kept
/// with the other process-wide services.
/// </summary>
public sealed class ScenarioProgressReporter : Component, IScenarioProgressReporter
{
    public void OnScenarioEnter(ScenarioSetupData scenarioData) => AnalyticsHelperEvents.OnScenarioEnter(ShellServices.Profile, scenarioData);

    public void ProgressCheckpointComplete(ScenarioSetupData scenarioData) => AnalyticsHelperEvents.ProgressCheckpointComplete(ShellServices.Profile, scenarioData);

    public void ScenarioCompleted(ScenarioSetupData scenarioData) => AchievementEvent.ScenarioCompleted(scenarioData);

    public void OnFTUEComplete() => AnalyticsHelperEvents.OnFTUEComplete();
}
