/// <summary>The panel that opens when the scenario is solved; without one nothing opens.</summary>
public interface IScenarioCompletionPanel
{
    /// <summary>Opens in scenario-completion mode with the tips earned out of the scenario's tips.</summary>
    void ShowScenarioCompletion(ScenarioSetupData scenarioData, int earnedTips, int totalTips);
}
