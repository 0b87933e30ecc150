using Engine;

/// <summary>
/// The game's scenes in build order: the start-up chain hands over from each splash to the scene after it;
/// the menus, then a scene per scenario folder.
/// </summary>
public static class GameScenes
{
    public static void Register(SceneCatalogue catalogue) => Register(catalogue, _ => ScenarioStart.AsPlayed);

    /// <summary>The game's scenes; <paramref name="startOf"/> says how each scenario scene opens.</summary>
    public static void Register(SceneCatalogue catalogue, Func<string, ScenarioStart> startOf)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(SplashSceneBuilder.SceneName, SplashSceneBuilder.Build);
        catalogue.Add(PublisherSplashSceneBuilder.SceneName, PublisherSplashSceneBuilder.Build);
        catalogue.Add(MainMenuSceneBuilder.SceneName, MainMenuSceneBuilder.Build);
        catalogue.Add(ScenarioSelectionSceneBuilder.SceneName, ScenarioSelectionSceneBuilder.Build);
        ScenarioScenes.RegisterAll(catalogue, startOf);
    }
}
