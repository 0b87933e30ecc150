using Engine;

/// <summary>
/// Checks the chapter catalogue against the scenario folders and names the scenarios to check:
/// every folder with a scenario.yaml. A folder the catalogue does not list is never offered to the
/// player, and two catalogued scenarios with one number are one too many.
/// </summary>
internal static class CatalogueCheck
{
    private const string ScenariosFolder = "scenarios";
    private const string SetupFile = "scenario.yaml";

    /// <summary>The scene names of the scenario folders, in name order.</summary>
    public static IReadOnlyList<string> Run(ContentProblems problems)
    {
        var path = ContentAssets.ChapterCataloguePath;
        var chapters = LoadLog.Collect(problems, path, () => ContentAssets.LoadChapters());
        if (chapters.Count == 0)
        {
            problems.Add(path, "lists no chapters");
        }

        var catalogued = new HashSet<string>(StringComparer.Ordinal);
        var numbers = new HashSet<string>(StringComparer.Ordinal);
        foreach (var chapter in chapters)
        {
            foreach (var scenario in chapter.scenarioData)
            {
                var sceneName = GameGlobals.GetPrefixForScenario(scenario.ChapterNumber, scenario.ScenarioNumber);
                catalogued.Add(sceneName);
                if (scenario.ChapterNumber != chapter.ChapterNumber)
                {
                    problems.Add(new ContentPlace(path, "", sceneName), $"chapter {chapter.chapterNumber} lists {sceneName}, which says it is in chapter {scenario.chapterNumber}");
                }

                if (!numbers.Add(scenario.scenarioNumber))
                {
                    problems.Add(new ContentPlace(path, "", sceneName), $"scenario number {scenario.scenarioNumber} is listed twice; scenarios are numbered through the whole game");
                }
            }
        }

        var folders = ScenarioFolders();
        foreach (var sceneName in folders.Where(folder => !catalogued.Contains(folder)))
        {
            problems.Add(ContentAssets.ScenarioFolder(sceneName) + "/" + SetupFile, $"is not in the chapter catalogue ({path})");
        }

        return folders;
    }

    private static List<string> ScenarioFolders()
    {
        var root = Resources.FullPath(ScenariosFolder);
        return root == null || !Directory.Exists(root)
            ? []
            : Directory.EnumerateDirectories(root)
                .Select(folder => Path.GetFileName(folder))
                .Where(name => ContentAssets.ScenarioExists(name))
                .Order(StringComparer.Ordinal)
                .ToList();
    }
}
