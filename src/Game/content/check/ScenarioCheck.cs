/// <summary>Loads one scenario folder as the game does and runs every check of a scenario on it.</summary>
internal static class ScenarioCheck
{
    public static void Run(ContentCheckData data, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(data);
        var content = LoadLog.Collect(data.Problems, ContentAssets.ScenarioFolder(sceneName) + "/scenario.yaml", () => ContentAssets.LoadScenario(sceneName));
        if (content == null)
        {
            return;
        }

        var scenario = new ScenarioUnderCheck(sceneName, content, data);
        SetupCheck.Run(scenario);
        ExplorationCheck.Run(scenario);
        SolutionsCheck.Run(scenario);
        PagesCheck.Run(scenario);
        WordFormCheck.Run(scenario);
        TipsCheck.Run(scenario);
        WalkthroughCheck.Run(scenario);
    }
}
