using Engine.Audio;

public sealed partial class SoundManager
{
    /// <summary>True when the player switched the music off ("MusicPreference" 0; absent means on).</summary>
    public static bool IsMusicOff() => PlayerPrefsHelper.GetInt(MUSIC_PREF_KEY, MUSIC_ON) == MUSIC_OFF;

    /// <summary>True when the player switched the sound effects off ("SoundPreference" 0; absent means on).</summary>
    public static bool IsSoundOff() => PlayerPrefsHelper.GetInt(SOUND_PREF_KEY, SOUND_ON) == SOUND_OFF;

    /// <summary>Stores the choice (no flush), mutes or unmutes the music and tells when the choice changed.</summary>
    public void SetMusicOn(bool isOn)
    {
        bool changed = StoreSwitch(MUSIC_PREF_KEY, isOn);
        if (bgmSource is not null)
        {
            bgmSource.Mute = !isOn;
        }

        if (changed)
        {
            musicStatusChangedHandlers.Handlers?.Invoke(isOn);
        }
    }

    /// <summary>Stores the choice (no flush), mutes or unmutes the effects and tells when the choice changed.</summary>
    public void SetSoundOn(bool isOn)
    {
        bool changed = StoreSwitch(SOUND_PREF_KEY, isOn);
        foreach (var source in EffectSources())
        {
            source.Mute = !isOn;
        }

        if (changed)
        {
            soundStatusChangedHandlers.Handlers?.Invoke(isOn);
        }
    }

    /// <summary>Music off: on again, resuming paused music. Music on: off, pausing music that plays.</summary>
    public void ToggleMusic()
    {
        if (IsMusicOff())
        {
            SetMusicOn(true);
            ResumeMusic();
        }
        else
        {
            SetMusicOn(false);
            PauseMusic();
        }
    }

    /// <summary>Toggles the music, then flips the effects.</summary>
    public void ToggleSound()
    {
        ToggleMusic();
        SetSoundOn(IsSoundOff());
    }

    // True when the stored value changed; absent counts as on.
    private static bool StoreSwitch(string key, bool isOn)
    {
        int old = PlayerPrefsHelper.GetInt(key, 1);
        int value = isOn ? 1 : 0;
        PlayerPrefsHelper.SetInt(key, value, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        return old != value;
    }

    private IEnumerable<AudioSource> EffectSources() => new[] { sfxSource, specialSfxSource }.OfType<AudioSource>();
}
