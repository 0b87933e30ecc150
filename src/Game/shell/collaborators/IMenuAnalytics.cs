/// <summary>
/// The analytics reports of the menus. Found in the loaded scenes when a report is due; without one,
/// nothing is reported.
/// </summary>
public interface IMenuAnalytics
{
    /// <summary>The player starts a package never played before.</summary>
    void OnNewGameStart();

    /// <summary>The player leaves a scenario for the selection by a menu.</summary>
    void OnScenarioExit(PlayerProfileController? profile, ScenarioSetupData scenario);
}
