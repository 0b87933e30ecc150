using Engine;

/// <summary>
/// Finds the scene's collaborators that other parts of the game supply (sound, vibration, panels, reports)
/// by what they do: the first component in the loaded scenes, hidden ones included, that implements it.
/// </summary>
public static class SceneServices
{
    /// <summary>The first live implementation of <typeparamref name="T"/>, or null when the scenes have none.</summary>
    public static T? Find<T>()
        where T : class =>
        SceneObject.FindObjectOfType<T>(includeInactive: true);

    /// <summary>Plays one of the sound manager's named sounds, when there is a sound manager.</summary>
    public static void PlaySound(string soundName) => Find<IScenarioSoundManager>()?.PlayNamedSound(soundName);
}
