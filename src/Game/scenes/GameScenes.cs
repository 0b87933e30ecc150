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
        ArgumentNullException.ThrowIfNull(startOf);
        catalogue.Add(SplashSceneBuilder.SceneName, WithRoleReport(SplashSceneBuilder.Build), SplashSceneBuilder.OpeningPictures);
        catalogue.Add(PublisherSplashSceneBuilder.SceneName, WithRoleReport(PublisherSplashSceneBuilder.Build));
        catalogue.Add(MainMenuSceneBuilder.SceneName, WithRoleReport(MainMenuSceneBuilder.Build), MainMenuSceneBuilder.OpeningPictures);
        catalogue.Add(ScenarioSelectionSceneBuilder.SceneName, WithRoleReport(scene => ScenarioSelectionSceneBuilder.Build(scene, startOf(ScenarioSelectionSceneBuilder.SceneName).Room)));
        catalogue.Add(SettingsSceneBuilder.SceneName, WithRoleReport(SettingsSceneBuilder.Build));
        foreach (var sceneName in ScenarioScenes.SceneNames())
        {
            catalogue.Add(sceneName, WithRoleReport(scene => ScenarioSceneBuilder.Build(scene, sceneName, startOf(sceneName))));
        }
    }

    /// <summary>A shipped scene plays with the keys and pads, and names, when it starts, every role of the game that nothing fills.</summary>
    public static Action<Scene> WithRoleReport(Action<Scene> build) => scene =>
    {
        build(scene);
        InputSceneBuilder.AddTo(scene);
        scene.CreateRoot(nameof(MissingRoleReport)).AddComponent<MissingRoleReport>();
    };
}
