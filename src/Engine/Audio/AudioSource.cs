namespace Engine.Audio;

/// <summary>
/// Plays a clip from a scene object: play, pause, resume and stop with a position in samples, looping, volume
/// and mute, plus one-shot copies of any clip that overlap the main clip. Disabling or destroying the source
/// stops everything it plays. Main thread only.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(IAudioVoice Voice, float Scale)> oneShots = new();
    private AudioClip? clip;
    private IAudioVoice? voice;
    private long startSample;
    private bool loop;
    private float volume = 1f;
    private bool mute;

    /// <summary>The main clip; changing it stops what played and goes back to sample 0.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            ReleaseVoice();
            clip = value;
            startSample = 0;
        }
    }

    /// <summary>The main clip starts over after its last sample instead of stopping.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice is not null)
            {
                voice.Loop = value;
            }
        }
    }

    /// <summary>Gain from 0 to 1 (clamped) for the main clip and, times their scale, the one-shots.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Silences the source without stopping it: positions go on.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>True while the main clip plays (not while paused, and not for one-shots).</summary>
    public bool IsPlaying => voice?.State == AudioVoiceState.Playing;

    /// <summary>
    /// The main clip's position in sample frames. Set while stopped, it is where the next <see cref="Play"/>
    /// starts; set while playing or paused, playback moves there. Clamped into the clip.
    /// </summary>
    public long TimeSamples
    {
        get => voice is { State: not AudioVoiceState.Stopped } ? voice.PositionSamples : startSample;
        set
        {
            startSample = clip is null ? 0 : Math.Clamp(value, 0, Math.Max(0, clip.Samples - 1));
            if (voice is { State: not AudioVoiceState.Stopped })
            {
                voice.Seek(startSample);
            }
        }
    }

    /// <summary>Plays the main clip from <see cref="TimeSamples"/>; a clip already playing starts over at 0; a paused one resumes.</summary>
    public void Play()
    {
        if (clip is null)
        {
            Log.Warning($"AudioSource on '{Name}': Play without a clip");
            return;
        }

        if (!CanPlay())
        {
            return;
        }

        voice ??= CreateVoice(clip);
        if (voice is null)
        {
            return;
        }

        voice.Loop = loop;
        ApplyVolume();
        if (voice.State == AudioVoiceState.Stopped)
        {
            voice.Seek(startSample);
        }

        voice.Play();
    }

    /// <summary>Pauses the main clip and the one-shots, keeping their positions.</summary>
    public void Pause()
    {
        voice?.Pause();
        foreach (var (oneShot, _) in oneShots)
        {
            oneShot.Pause();
        }
    }

    /// <summary>Goes on with what <see cref="Pause"/> paused.</summary>
    public void Resume()
    {
        voice?.Resume();
        foreach (var (oneShot, _) in oneShots)
        {
            oneShot.Resume();
        }
    }

    /// <summary>Stops the main clip (back to sample 0) and every one-shot.</summary>
    public void Stop()
    {
        voice?.Stop();
        startSample = 0;
        ReleaseOneShots(all: true);
    }

    /// <summary>Plays the clip once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShotClip);
        ReleaseOneShots(all: false);
        if (!CanPlay() || CreateVoice(oneShotClip) is not { } oneShot)
        {
            return;
        }

        float scale = Math.Max(0f, float.IsNaN(volumeScale) ? 0f : volumeScale);
        oneShot.Volume = EffectiveVolume(scale);
        oneShot.Play();
        oneShots.Add((oneShot, scale));
    }

    protected internal override void OnDisable()
    {
        voice?.Stop();
        startSample = 0;
        ReleaseOneShots(all: true);
    }

    protected internal override void OnDestroy()
    {
        ReleaseVoice();
        ReleaseOneShots(all: true);
    }

    private bool CanPlay()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on '{Name}': cannot play while disabled or inactive");
        }

        return IsActiveAndEnabled;
    }

    private IAudioVoice? CreateVoice(AudioClip source) => AudioSystem.Current?.Device.CreateVoice(source);

    private float EffectiveVolume(float scale) => mute ? 0f : Math.Clamp(volume * scale, 0f, 1f);

    private void ApplyVolume()
    {
        if (voice is not null)
        {
            voice.Volume = EffectiveVolume(1f);
        }

        foreach (var (oneShot, scale) in oneShots)
        {
            oneShot.Volume = EffectiveVolume(scale);
        }
    }

    private void ReleaseVoice()
    {
        voice?.Dispose();
        voice = null;
    }

    private void ReleaseOneShots(bool all)
    {
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (all || oneShots[i].Voice.State == AudioVoiceState.Stopped)
            {
                oneShots[i].Voice.Dispose();
                oneShots.RemoveAt(i);
            }
        }
    }
}
