using Engine;

/// <summary>
/// What the game's screens ask of the sound manager: named sounds, loose clips and the background music.
/// </summary>
public interface ISoundManager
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
