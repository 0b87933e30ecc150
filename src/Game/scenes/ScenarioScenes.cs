using Engine;

/// <summary>The scenario folders of the content (content/scenarios/SCENE NAME/scenario.yaml), each a scene.</summary>
public static class ScenarioScenes
{
    /// <summary>The scene names of the scenario folders, in ordinal order.</summary>
    public static IReadOnlyList<string> SceneNames()
    {
        var folder = Resources.FullPath("scenarios");
        if (folder is null || !Directory.Exists(folder))
        {
            return [];
        }

        return Directory.EnumerateDirectories(folder)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(ContentAssets.ScenarioExists)
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
