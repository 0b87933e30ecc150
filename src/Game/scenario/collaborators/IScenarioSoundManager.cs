using Engine;

/// <summary>
/// What the scenario screens ask of the game's sound manager. Found in the loaded scenes when a sound is
/// due; without one, sounds and music are skipped.
/// </summary>
public interface IScenarioSoundManager
{
    /// <summary>Plays one of the manager's named sounds ("hotspotClick", "roomChange", ...) once.</summary>
    void PlayNamedSound(string soundName);

    /// <summary>Plays a loose clip once.</summary>
    void PlayAudioClip(AudioClip clip);

    /// <summary>Switches the looping background music to <paramref name="newBackgroundMusic"/>, starting at sample <paramref name="time"/>.</summary>
    void ChangeBackgroundMusic(AudioClip newBackgroundMusic, int time, bool isReplay);

    /// <summary>The background music's position in samples.</summary>
    int GetMusicTime();
}
