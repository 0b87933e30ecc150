using Engine;

namespace Game.Tests.Shell;

/// <summary>
/// Stands in for a scenario scene's controller: knows the running scenario, and completes it the way the
/// scenario controller does (completion panel, completion records, cloud save request).
/// </summary>
public sealed class ScenarioSceneStandIn : Component, IRunningScenario
{
    public ScenarioSetupData scenario = new();
    public ScenarioShellParts? shell;
    public int howToPlayShown;
    public int tipsOpened;

    public static void Build(Scene scene, ScenarioSetupData scenario)
    {
        var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
        var standIn = canvas.SceneObject.AddComponent<ScenarioSceneStandIn>();
        standIn.scenario = scenario;
        standIn.shell = ScenarioShell.AddTo(canvas.SceneObject);
    }

    public ScenarioSetupData GetCurrentScenarioData() => scenario;

    public string GetCurrentScenarioName() => ScenarioSceneName.Of(scenario)!;

    public void ShowHowToPlay(bool show) => howToPlayShown++;

    public void OnTipsButton() => tipsOpened++;

    public void OnScenarioCompleted(int earnedTips, int totalTips)
    {
        shell!.CompletionPanel.Show(scenario, ScenarioCompletionPanelController.ContextType.ScenarioCompletion, earnedTips, totalTips);
        var profile = PlayerProfileController.Instance!;
        profile.SaveScenarioCompletionStatus(scenario);
        profile.SetLastCompletedScenario(scenario, ScenarioSceneName.Number(scenario.scenarioNumber)!.Value, isDebugOverride: false);
        EventHandler.Instance().Publish(new RequestCloudSave());
    }
}
