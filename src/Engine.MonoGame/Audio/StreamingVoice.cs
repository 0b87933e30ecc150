using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Engine.MonoGame;

/// <summary>
/// A voice that feeds a clip's PCM to the sound device in short buffers, so it can start anywhere, loop and
/// report the sample being heard (to within one buffer). <see cref="Pump"/> runs once per frame. The voice owns its
/// source and disposes it with itself.
/// </summary>
internal sealed class StreamingVoice : IAudioVoice
{
    private const double BufferSeconds = 0.05;
    private const int BuffersAhead = 6;

    private readonly IPcmSource sound;
    private readonly DynamicSoundEffectInstance instance;
    private readonly Action<StreamingVoice> release;
    private readonly Queue<long> queuedStarts = new();
    private readonly int bufferFrames;
    private long nextFrame;
    private bool disposed;

    public StreamingVoice(AudioClip clip, IPcmSource sound, Action<StreamingVoice> release)
    {
        Clip = clip;
        this.sound = sound;
        this.release = release;
        instance = new DynamicSoundEffectInstance(sound.Frequency, sound.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        bufferFrames = Math.Max(1, (int)(sound.Frequency * BufferSeconds));
    }

    public AudioClip Clip { get; }

    public AudioVoiceState State { get; private set; }

    public long PositionSamples => queuedStarts.TryPeek(out long start) ? start : nextFrame;

    public bool Loop { get; set; }

    public float Volume
    {
        get => instance.Volume;
        set => instance.Volume = Math.Clamp(value, 0f, 1f);
    }

    public void Play()
    {
        switch (State)
        {
            case AudioVoiceState.Playing:
                Restart(0);
                break;
            case AudioVoiceState.Paused:
                Resume();
                break;
            default:
                Start();
                break;
        }
    }

    public void Pause()
    {
        if (State == AudioVoiceState.Playing)
        {
            instance.Pause();
            State = AudioVoiceState.Paused;
        }
    }

    public void Resume()
    {
        if (State != AudioVoiceState.Paused)
        {
            return;
        }

        if (instance.State == SoundState.Stopped)
        {
            Start();
            return;
        }

        instance.Resume();
        State = AudioVoiceState.Playing;
    }

    public void Stop()
    {
        instance.Stop();
        queuedStarts.Clear();
        nextFrame = 0;
        State = AudioVoiceState.Stopped;
    }

    public void Seek(long sample)
    {
        long frame = Math.Clamp(sample, 0, Math.Max(0, sound.Frames - 1));
        if (State == AudioVoiceState.Playing)
        {
            Restart(frame);
            return;
        }

        instance.Stop();
        queuedStarts.Clear();
        nextFrame = frame;
    }

    /// <summary>Drops the buffers the device has played, tops the queue up and notices the end of the clip.</summary>
    public void Pump()
    {
        while (queuedStarts.Count > instance.PendingBufferCount)
        {
            queuedStarts.Dequeue();
        }

        if (State != AudioVoiceState.Playing)
        {
            return;
        }

        Feed();
        if (queuedStarts.Count == 0)
        {
            Stop();
        }
    }

    private void Start()
    {
        Feed();
        if (queuedStarts.Count == 0)
        {
            Stop();
            return;
        }

        instance.Play();
        State = AudioVoiceState.Playing;
    }

    private void Restart(long frame)
    {
        instance.Stop();
        queuedStarts.Clear();
        nextFrame = frame;
        Start();
    }

    private void Feed()
    {
        while (queuedStarts.Count < BuffersAhead && (nextFrame < sound.Frames || (Loop && sound.Frames > 0)))
        {
            if (nextFrame >= sound.Frames)
            {
                nextFrame = 0;
            }

            var samples = sound.Read(nextFrame, bufferFrames);
            if (samples.Count == 0)
            {
                // The rest could not be decoded, or the stream is shorter than its header said: the clip ends here.
                nextFrame = sound.Frames;
                break;
            }

            // The device copies the samples, so a stream may reuse its buffer for the next read.
            instance.SubmitBuffer(samples.Array!, samples.Offset, samples.Count);
            queuedStarts.Enqueue(nextFrame);
            nextFrame += samples.Count / sound.BytesPerFrame;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        instance.Dispose();
        sound.Dispose();
        release(this);
    }
}
