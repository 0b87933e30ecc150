using Engine;

public sealed partial class SoundManager
{
    /// <summary>Plays the sound's clip on the music source, from sample <paramref name="time"/> when it is 1 or more.</summary>
    public void PlayMusic(Sound music, bool loop, int time)
    {
        ArgumentNullException.ThrowIfNull(music);
        if (bgmSource is null)
        {
            return;
        }

        bgmSource.Clip = music.clip;
        bgmSource.Loop = loop;
        if (time >= 1)
        {
            bgmSource.TimeSamples = time;
        }

        bgmSource.Play();
        musicState = PlayingState.Playing;
    }

    /// <summary>
    /// Switches the looping music to <paramref name="newBackgroundMusic"/> from sample <paramref name="time"/>.
    /// The clip already in the music slot keeps playing unless this is a replay; a missing clip is a warning.
    /// </summary>
    public void ChangeBackgroundMusic(AudioClip? newBackgroundMusic, int time, bool isReplay)
    {
        if (newBackgroundMusic is null)
        {
            Log.Warning("New background music is null.");
            return;
        }

        if (!isReplay && ReferenceEquals(newBackgroundMusic, backgroundMusic.clip))
        {
            return;
        }

        StopMusic();
        backgroundMusic.clip = newBackgroundMusic;
        PlayMusic(backgroundMusic, true, time);
    }

    public void StopMusic()
    {
        bgmSource?.Stop();
        musicState = PlayingState.Stopped;
    }

    /// <summary>Pauses music that plays; nothing otherwise.</summary>
    public void PauseMusic()
    {
        if (musicState != PlayingState.Playing)
        {
            return;
        }

        bgmSource?.Pause();
        musicState = PlayingState.Paused;
    }

    /// <summary>Resumes paused music; nothing otherwise.</summary>
    public void ResumeMusic()
    {
        if (musicState != PlayingState.Paused)
        {
            return;
        }

        bgmSource?.Resume();
        musicState = PlayingState.Playing;
    }

    public void SetMusicVolume(float volume)
    {
        if (bgmSource is not null)
        {
            bgmSource.Volume = volume;
        }
    }

    /// <summary>The effects volume, for the special effects as well.</summary>
    public void SetSFXVolume(float volume)
    {
        foreach (var source in EffectSources())
        {
            source.Volume = volume;
        }
    }

    /// <summary>Stores the music volume, flushes the store and logs the stored value.</summary>
    public void SaveMusicVolume()
    {
        float volume = bgmSource?.Volume ?? 0f;
        PlayerPrefsHelper.SetFloat(MUSIC_VOLUME_KEY, volume, PlayerPrefsHelper.FORCE_SAVE_TRUE);
        Log.Debug("volume SAVED : " + volume.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Stores the effects volume without flushing.</summary>
    public void SaveSFXVolume() =>
        PlayerPrefsHelper.SetFloat(SFX_VOLUME_KEY, sfxSource?.Volume ?? 0f, PlayerPrefsHelper.FORCE_SAVE_FALSE);
}
