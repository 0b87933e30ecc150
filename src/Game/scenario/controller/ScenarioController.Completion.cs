using Engine;

public sealed partial class ScenarioController
{
    /// <summary>
    /// Completes the scenario once: opens the completion panel, records the completion and the last completed
    /// scenario, asks for a cloud save and reports. A replay of a completed scenario does nothing.
    /// </summary>
    public void OnScenarioCompleted(string thinkingElementName)
    {
        if (isScenarioSavedAsCompleted)
        {
            return;
        }

        Log.Info("ScenarioController: scenario completed by " + thinkingElementName);
        var scenario = scenarioSetupData;
        scenarioCompletionPanelController?.ShowScenarioCompletion(scenario, tipsController?.EarnedTipCount ?? 0, tipsData?.tips.Count ?? 0);
        SceneServices.PlaySound("scenarioComplete");
        var profile = PlayerProfileController.Instance;
        profile?.SaveScenarioCompletionStatus(scenario);
        isScenarioSavedAsCompleted = true;
        profile?.SetLastCompletedScenario(scenario, GetCurrentScenarioNumber(), isDebugOverride: false);
        EventHandler.Instance().Publish(new RequestCloudSave());
        var reporter = SceneServices.Find<IScenarioProgressReporter>();
        reporter?.ProgressCheckpointComplete(scenario);
        reporter?.ScenarioCompleted(scenario);
        if (profile?.GetLastCompletedScenario(scenario) == 1)
        {
            reporter?.OnFTUEComplete();
        }
    }
}
