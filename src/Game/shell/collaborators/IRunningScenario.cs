/// <summary>
/// The scenario controller of a scenario scene as the scenario's menus use it. Found in the loaded
/// scenes; without one the menus show no scenario texts and their scenario buttons do nothing.
/// </summary>
public interface IRunningScenario
{
    ScenarioSetupData GetCurrentScenarioData();

    /// <summary>The scenario's scene name: "chapter_" + two digits + "_scenario_" + two digits.</summary>
    string GetCurrentScenarioName();

    void ShowHowToPlay(bool show);

    void OnTipsButton();
}
