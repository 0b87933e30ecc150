namespace Engine;

/// <summary>Static access to the running host's scenes.</summary>
public static class SceneManager
{
    private static SceneDirector Director => EngineHost.RequireCurrent().Scenes;

    public static Scene? ActiveScene => EngineHost.Current?.Scenes.ActiveScene;

    /// <summary>Name of the active scene, or "" before any load.</summary>
    public static string ActiveSceneName => ActiveScene?.Name ?? string.Empty;

    public static SceneCatalogue Catalogue => Director.Catalogue;

    public static void LoadScene(string name) => Director.LoadScene(name);

    public static void LoadScene(int buildIndex) => Director.LoadScene(buildIndex);

    public static SceneLoadOperation? LoadSceneAsync(string name) => Director.LoadSceneAsync(name);

    public static SceneLoadOperation? LoadSceneAsync(int buildIndex) => Director.LoadSceneAsync(buildIndex);

    /// <summary>Raised after each scene load.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Director.SceneLoaded += value;
        remove => Director.SceneLoaded -= value;
    }
}
