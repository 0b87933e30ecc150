using Engine;

namespace Game.Tests.Shell;

/// <summary>Stands in for a scenario scene's controller: the running scenario as its menus ask for it.</summary>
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

    /// <summary>The stand-in's own scene, so that reloading the scenario reloads it.</summary>
    public string GetCurrentScenarioName() => SceneObject.Scene!.Name;

    public void ShowHowToPlay(bool show) => howToPlayShown++;

    public void OnTipsButton() => tipsOpened++;
}
