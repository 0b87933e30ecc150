using Engine;

/// <summary>Registers a scene for every scenario folder of the content (content/scenarios/SCENE NAME/scenario.yaml).</summary>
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

    /// <summary>Adds every scenario's scene to <paramref name="catalogue"/>, built from its folder when loaded.</summary>
    public static void RegisterAll(SceneCatalogue catalogue) => RegisterAll(catalogue, _ => ScenarioStart.AsPlayed);

    /// <summary>Every scenario scene; <paramref name="startOf"/> says how each opens.</summary>
    public static void RegisterAll(SceneCatalogue catalogue, Func<string, ScenarioStart> startOf)
    {
        ArgumentNullException.ThrowIfNull(startOf);
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var sceneName in SceneNames())
        {
            catalogue.Add(sceneName, scene => ScenarioSceneBuilder.Build(scene, sceneName, startOf(sceneName)));
        }
    }
}
