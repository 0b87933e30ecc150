using Engine;
using Engine.Audio;

namespace Game.Tests.Shell;

/// <summary>The silent device, keeping every voice it made so a test can read their volumes and positions.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly SilentAudioDevice silent = new();

    public List<IAudioVoice> Voices { get; } = new();

    public bool IsAudible => false;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = silent.CreateVoice(clip);
        Voices.Add(voice);
        return voice;
    }

    public void Update(double realSeconds) => silent.Update(realSeconds);

    public void Dispose() => silent.Dispose();
}
