namespace Engine.Audio;

/// <summary>
/// Plays nothing but moves every playing voice on by real time, so game logic that reads positions or waits
/// for clips behaves as with sound. Used headless and when no sound device exists.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentAudioVoice> voices = new();

    public bool IsAudible => false;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new SilentAudioVoice(clip, voices.Remove);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Advances the playing voices by <paramref name="realSeconds"/>, in the order they were made.</summary>
    public void Update(double realSeconds)
    {
        // By index, without a copy a frame: advancing a voice never adds or removes one.
        for (int i = 0; i < voices.Count; i++)
        {
            voices[i].Advance(realSeconds);
        }
    }

    public void Dispose() => voices.Clear();
}
