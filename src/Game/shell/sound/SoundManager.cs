using Engine;
using Engine.Audio;

/// <summary>
/// The game's one audio service: the background music and the named sound effects, a cap on overlapping
/// copies of one effect with the volume split between them, music and effects on or off, and the two
/// volumes in the preference store. One per process: the first manager stays across scene changes; a
/// later one destroys its own scene object.
/// </summary>
/// <remarks>The sources belong on the manager's own object, added before it, so they run when it is created.</remarks>
public sealed partial class SoundManager : Component, ISoundManager
{
    public const string MUSIC_PREF_KEY = "MusicPreference";
    public const int MUSIC_ON = 1;
    public const int MUSIC_OFF = 0;
    public const string SOUND_PREF_KEY = "SoundPreference";
    public const int SOUND_ON = 1;
    public const int SOUND_OFF = 0;
    public const string MUSIC_VOLUME_KEY = "MusicVolume";
    public const string SFX_VOLUME_KEY = "SFXVolume";

    /// <summary>How many copies of one sound may play at once.</summary>
    public int maxSimultaneousSounds = 7;

    /// <summary>The music slot; <see cref="ChangeBackgroundMusic"/> replaces its clip.</summary>
    public Sound backgroundMusic = new();

    public AudioSource? bgmSource;
    public AudioSource? sfxSource;

    /// <summary>Optional source of the special effects.</summary>
    public AudioSource? specialSfxSource;

    public PlayingState musicState = PlayingState.Stopped;

    private static readonly FlowSlot<SoundManager> instanceSlot = new();

    public static SoundManager? Instance => instanceSlot.Value;

    /// <summary>Raised with the new choice when the music is switched on or off.</summary>
    public static event Action<bool>? MusicStatusChanged
    {
        add => musicStatusChangedHandlers.Add(value);
        remove => musicStatusChangedHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<bool>> musicStatusChangedHandlers = new();

    /// <summary>Raised with the new choice when the sound effects are switched on or off.</summary>
    public static event Action<bool>? SoundStatusChanged
    {
        add => soundStatusChangedHandlers.Add(value);
        remove => soundStatusChangedHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<bool>> soundStatusChangedHandlers = new();

    /// <summary>Where the music clip of that name lives in the content.</summary>
    public static string MusicPath(string musicName) => "audio/music/" + musicName + ".ogg";

    /// <summary>Where the effect clip of that name lives in the content.</summary>
    public static string EffectPath(string soundName) => "audio/sfx/" + soundName + ".wav";

    /// <summary>Plays one of the manager's named sounds as every caller does (not special, auto-scaled, scale 1); nothing without a manager.</summary>
    public static void PlayNamed(Func<SoundManager, Sound> namedSound)
    {
        ArgumentNullException.ThrowIfNull(namedSound);
        if (IsAlive(Instance))
        {
            Instance.PlaySound(namedSound(Instance), false, true, 1f);
        }
    }

    /// <summary>Plays the named sound of that name ("hotspotClick", ...) as <see cref="PlayNamed"/> does; an unknown name is a warning.</summary>
    public void PlayNamedSound(string soundName)
    {
        if (NamedSounds().FirstOrDefault(named => named.Name == soundName).Sound is { } sound)
        {
            PlaySound(sound, false, true, 1f);
        }
        else
        {
            Log.Warning("SoundManager: there is no sound named " + soundName);
        }
    }

    int ISoundManager.GetMusicTime() => GetMusicTime();

    /// <summary>The music's position in samples; 0 and an error without a manager.</summary>
    public static int GetMusicTime()
    {
        if (!IsAlive(Instance))
        {
            Log.Error("AudioManager instance is null.");
            return 0;
        }

        return (int)(Instance.bgmSource?.TimeSamples ?? 0);
    }

    /// <summary>
    /// Plays the sound once unless <see cref="maxSimultaneousSounds"/> copies play already. The k-th overlapping
    /// copy (from 0) plays at <paramref name="maxVolumeScale"/> / (k + 1) when auto-scaled; the count drops
    /// again after the clip's length.
    /// </summary>
    public void PlaySound(Sound sound, bool isSpecialSound, bool autoScaleVolume, float maxVolumeScale)
    {
        ArgumentNullException.ThrowIfNull(sound);
        StartSequence(PlayCounted(sound, isSpecialSound, autoScaleVolume, maxVolumeScale));
    }

    /// <summary>Plays a loose clip once, auto-scaled like a named sound of its own.</summary>
    public void PlayAudioClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        PlaySound(new Sound { clip = clip }, false, true, 1f);
    }

    protected override void OnCreate()
    {
        if (!ProcessWideInstance.TryClaim(instanceSlot, this))
        {
            return;
        }

        if (backgroundMusic.clip is not null)
        {
            PlayMusic(backgroundMusic, true, 0);
        }
    }

    protected override void OnFirstRun()
    {
        if (Instance != this)
        {
            return;
        }

        SetMusicOn(!IsMusicOff());
        SetSoundOn(!IsSoundOff());
        SetMusicVolume(StoredVolume(MUSIC_VOLUME_KEY));
        SetSFXVolume(StoredVolume(SFX_VOLUME_KEY));
    }

    protected override void OnDestroy()
    {
        ProcessWideInstance.Release(instanceSlot, this);
    }

    // A volume never stored starts at full and is stored so (flushed with the next save).
    private static float StoredVolume(string key)
    {
        if (Preferences.HasKey(key))
        {
            return PlayerPrefsHelper.GetFloat(key);
        }

        PlayerPrefsHelper.SetFloat(key, 1f, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        return 1f;
    }

    private IEnumerator<object?> PlayCounted(Sound sound, bool isSpecialSound, bool autoScaleVolume, float maxVolumeScale)
    {
        if (sound.clip is not { } clip || sound.simultaneousPlayCount >= maxSimultaneousSounds)
        {
            yield break;
        }

        int alreadyPlaying = sound.simultaneousPlayCount++;
        float scale = autoScaleVolume ? maxVolumeScale / (alreadyPlaying + 1) : maxVolumeScale;
        var source = isSpecialSound && specialSfxSource is not null ? specialSfxSource : sfxSource;
        source?.PlayOneShot(clip, scale);
        yield return new WaitForRealSeconds((float)clip.LengthSeconds);
        sound.simultaneousPlayCount--;
    }
}
