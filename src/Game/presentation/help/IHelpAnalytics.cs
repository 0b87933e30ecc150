/// <summary>The analytics report of the help popup. Found in the loaded scenes when due; without one, nothing is reported.</summary>
public interface IHelpAnalytics
{
    /// <summary>A mistake check was spent on a page; <paramref name="usesLeft"/> counts the checks before this one was spent.</summary>
    void OnMistakeCheckerUsed(PlayerProfileController? profile, ScenarioSetupData? scenario, string puzzlePanelName, int usesLeft);
}
