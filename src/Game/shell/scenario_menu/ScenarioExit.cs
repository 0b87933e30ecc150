/// <summary>Reports that the player leaves the running scenario for the selection by a menu.</summary>
public static class ScenarioExit
{
    public static void Report()
    {
        if (SceneServices.Find<IRunningScenario>()?.GetCurrentScenarioData() is { } scenario)
        {
            SceneServices.Find<IMenuAnalytics>()?.OnScenarioExit(ShellServices.Profile, scenario);
        }
    }
}
