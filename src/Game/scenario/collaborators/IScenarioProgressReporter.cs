/// <summary>The achievement and analytics reports of a scenario's entry and completion; without one nothing is reported.</summary>
public interface IScenarioProgressReporter
{
    /// <summary>The scenario's progress has loaded.</summary>
    void OnScenarioEnter(ScenarioSetupData scenarioData);

    /// <summary>The scenario was completed and recorded: the progress checkpoint.</summary>
    void ProgressCheckpointComplete(ScenarioSetupData scenarioData);

    /// <summary>The scenario was completed: its achievement.</summary>
    void ScenarioCompleted(ScenarioSetupData scenarioData);

    /// <summary>The first scenario was completed: the end of the first-time experience.</summary>
    void OnFTUEComplete();
}
