using Engine;

/// <summary>Loads one scenario folder as the game does and runs every check of a scenario on it.</summary>
internal static class ScenarioCheck
{
    public static void Run(ContentCheckData data, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(data);
        var skippedFiles = new List<string>();
        var content = LoadLog.Collect(data.Problems, ContentAssets.ScenarioFolder(sceneName) + "/scenario.yaml", () => ContentAssets.LoadScenario(sceneName, skippedFiles));
        var layoutFile = ScenarioLayoutReader.PathOf(sceneName);
        var layout = LoadLog.Collect(data.Problems, layoutFile, () => ScenarioLayoutReader.LoadIfReadable(sceneName));
        if (layout == null && Resources.Exists(layoutFile))
        {
            skippedFiles.Add(layoutFile);
        }

        // A file skipped as a whole has said so in one line; what the other files miss because of it would only repeat that.
        if (content == null || skippedFiles.Count > 0)
        {
            return;
        }

        var scenario = new ScenarioUnderCheck(sceneName, content, layout ?? new ScenarioLayout(), data);
        SetupCheck.Run(scenario);
        ExplorationCheck.Run(scenario);
        SolutionsCheck.Run(scenario);
        PagesCheck.Run(scenario);
        TipsCheck.Run(scenario);
        ArtCheck.CheckScenarioPictures(scenario);
        ScreenCheck.Run(scenario);
        HotspotTextCheck.Run(scenario);
        WalkthroughCheck.Run(scenario);
    }
}
