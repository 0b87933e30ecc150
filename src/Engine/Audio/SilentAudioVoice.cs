/*
 * Holds a sample position that moves only when the device calls Advance while the state is
 * Playing; at the clip's end it either wraps or the voice stops.
 */
namespace Engine.Audio;

/// <summary>A voice of the silent device: its position follows real time while it plays.</summary>
internal sealed class SilentAudioVoice(AudioClip clip, Func<SilentAudioVoice, bool> release) : IAudioVoice
{
    /// <summary>
    /// Kept fractional so that parts of a sample add up across frames; PositionSamples cuts the
    /// fraction off.
    /// </summary>
    private double position;

    public AudioClip Clip { get; } = clip;

    public AudioVoiceState State { get; private set; }

    public long PositionSamples => (long)position;

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public void Play()
    {
        if (State == AudioVoiceState.Playing)
        {
            position = 0;
        }

        // An empty clip never starts playing, so Advance never takes a remainder by zero.
        State = Clip.Samples > 0 ? AudioVoiceState.Playing : AudioVoiceState.Stopped;
    }

    public void Pause()
    {
        if (State == AudioVoiceState.Playing)
        {
            State = AudioVoiceState.Paused;
        }
    }

    public void Resume()
    {
        if (State == AudioVoiceState.Paused)
        {
            State = AudioVoiceState.Playing;
        }
    }

    public void Stop()
    {
        State = AudioVoiceState.Stopped;
        position = 0;
    }

    public void Seek(long sample) => position = Math.Clamp(sample, 0, Math.Max(0, Clip.Samples - 1));

    public void Advance(double realSeconds)
    {
        if (State != AudioVoiceState.Playing)
        {
            return;
        }

        position += realSeconds * Clip.Frequency;
        if (position < Clip.Samples)
        {
            return;
        }

        if (Loop)
        {
            // Keeps the overshoot: in a clip of 1000 samples, 1250 becomes 250.
            position %= Clip.Samples;
        }
        else
        {
            Stop();
        }
    }

    public void Dispose()
    {
        Stop();
        // Takes the voice off the device's list, so Update no longer advances it.
        release(this);
    }
}
