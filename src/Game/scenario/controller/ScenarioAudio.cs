using Engine;
using Engine.Audio;

/// <summary>
/// The scenario scene's own sound while the game has no sound manager: the looping background music on one
/// audio source, the named sound effects (content/audio/sfx/NAME.wav) and loose clips once each on another.
/// </summary>
public sealed class ScenarioAudio : Component, IScenarioSoundManager, IDTSoundManager
{
    public const string EffectsFolder = "audio/sfx/";

    public AudioSource? musicSource;
    public AudioSource? effectsSource;

    public void PlayNamedSound(string soundName)
    {
        var path = EffectsFolder + soundName + ".wav";
        if (Resources.Exists(path) && Resources.LoadAudioClip(path) is { } clip)
        {
            PlayAudioClip(clip);
        }
    }

    public void PlayAudioClip(AudioClip clip) => effectsSource?.PlayOneShot(clip);

    /// <summary>Plays <paramref name="newBackgroundMusic"/> looping from sample <paramref name="time"/>; the clip already playing goes on unless it is a replay.</summary>
    public void ChangeBackgroundMusic(AudioClip newBackgroundMusic, int time, bool isReplay)
    {
        if (musicSource is null || (!isReplay && musicSource.Clip == newBackgroundMusic && musicSource.IsPlaying))
        {
            return;
        }

        musicSource.Stop();
        musicSource.Clip = newBackgroundMusic;
        musicSource.Loop = true;
        musicSource.TimeSamples = time;
        musicSource.Play();
    }

    public int GetMusicTime() => (int)(musicSource?.TimeSamples ?? 0);
}
