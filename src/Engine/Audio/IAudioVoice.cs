namespace Engine.Audio;

/// <summary>
/// One clip playing on the sound device, made by <see cref="IAudioDevice.CreateVoice"/>. A voice that reaches
/// the end of its clip without looping stops and goes back to sample 0. Main thread only.
/// </summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }

    AudioVoiceState State { get; }

    /// <summary>The sample frame being heard now; kept while paused; when stopped, where <see cref="Play"/> starts (0 after <see cref="Stop"/>).</summary>
    long PositionSamples { get; }

    /// <summary>Start over at sample 0 after the last sample instead of stopping.</summary>
    bool Loop { get; set; }

    /// <summary>Gain from 0 (silent) to 1 (as recorded).</summary>
    float Volume { get; set; }

    /// <summary>Starts at <see cref="PositionSamples"/>; a playing voice starts over at sample 0, a paused one resumes.</summary>
    void Play();

    void Pause();

    /// <summary>Goes on from where <see cref="Pause"/> left; does nothing unless paused.</summary>
    void Resume();

    /// <summary>Stops and goes back to sample 0.</summary>
    void Stop();

    /// <summary>Moves to a sample frame (clamped into the clip) in any state; a playing voice goes on from there.</summary>
    void Seek(long sample);
}
