using Engine;

/// <summary>Loads one scenario folder as the game does and runs every check of a scenario on it.</summary>
internal static class ScenarioCheck
{
    public static void Run(ContentCheckData data, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(data);
        var found = data.Problems.All.Count;
        var content = LoadLog.Collect(data.Problems, ContentAssets.ScenarioFolder(sceneName) + "/scenario.yaml", () => ContentAssets.LoadScenario(sceneName));
        var layout = LoadLog.Collect(data.Problems, ScenarioLayoutReader.PathOf(sceneName), () => ScenarioLayoutReader.Load(sceneName));

        // A record or file skipped while loading has said so in one line; what the rest of the scenario misses because
        // of it would only repeat that, so the scenario is checked further once it loads whole.
        if (content == null || data.Problems.All.Count > found)
        {
            return;
        }

        var scenario = new ScenarioUnderCheck(sceneName, content, layout, data);
        SetupCheck.Run(scenario);
        ExplorationCheck.Run(scenario);
        SolutionsCheck.Run(scenario);
        PagesCheck.Run(scenario);
        WordFormCheck.Run(scenario);
        TipsCheck.Run(scenario);
        ArtCheck.CheckScenarioPictures(scenario);
        ScreenCheck.Run(scenario);
        HotspotTextCheck.Run(scenario);
        WalkthroughCheck.Run(scenario);
    }
}
