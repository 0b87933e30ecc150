using Engine;

/// <summary>
/// Finds the collaborators that later parts of the game supply (checker, scenario, exploration, sound,
/// vibration) by what they do: the first component in the loaded scenes, hidden ones included, that
/// implements the interface.
/// </summary>
public static class DTCollaborators
{
    /// <summary>The first live implementation of <typeparamref name="T"/>, or null when the scenes have none.</summary>
    public static T? Find<T>()
        where T : class =>
        SceneObject.FindObjectOfType<T>(includeInactive: true);

    public static void PlaySound(string soundName) => Find<IDTSoundManager>()?.PlayNamedSound(soundName);

    public static void VibratePop() => Find<IDTVibrator>()?.VibratePop();
}
