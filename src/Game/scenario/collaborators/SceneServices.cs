using Engine;

/// <summary>
/// The one way the game finds a collaborator that another part supplies (sound, vibration, panels,
/// reports): the first component in the loaded scenes, hidden ones included, that implements the role.
/// A found collaborator is kept until the next scene load or until it is destroyed.
/// </summary>
public static class SceneServices
{
    // Per host, emptied at every scene load: a scene's collaborators go with it.
    private static readonly FlowLocal<FoundServices> Found = new(() => new FoundServices(), forHost: _ => new FoundServices());

    /// <summary>The live implementation of <typeparamref name="T"/>, or null when the scenes have none.</summary>
    public static T? Find<T>()
        where T : class
    {
        var found = Found.Value;
        found.ForgetIfSceneChanged();
        if (found.Services.TryGetValue(typeof(T), out var known) && known is T service && IsLive(service))
        {
            return service;
        }

        var fresh = SceneObject.FindObjectOfType<T>(includeInactive: true);
        if (fresh is not null)
        {
            found.Services[typeof(T)] = fresh;
        }

        return fresh;
    }

    /// <summary>Plays one of the sound manager's named sounds, when there is a sound manager.</summary>
    public static void PlaySound(string soundName) => Find<ISoundManager>()?.PlayNamedSound(soundName);

    private static bool IsLive(object service) => service is not EngineObject engineObject || EngineObject.IsAlive(engineObject);

    private sealed class FoundServices
    {
        private Scene? scene;

        public Dictionary<Type, object> Services { get; } = new();

        public void ForgetIfSceneChanged()
        {
            var active = SceneManager.ActiveScene;
            if (!ReferenceEquals(active, scene))
            {
                scene = active;
                Services.Clear();
            }
        }
    }
}
