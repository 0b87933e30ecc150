using Engine;

namespace Game.Tests.Thinking;

/// <summary>Stands in for the sound manager and the vibrator: records the named sounds and the vibration patterns asked for.</summary>
public sealed class ThinkingRecorder : Component, ISoundManager, IVibrator
{
    public readonly List<string> sounds = new();
    public readonly List<long[]> vibrations = new();

    public void PlayNamedSound(string soundName) => sounds.Add(soundName);

    public void PlayAudioClip(AudioClip clip) => sounds.Add(clip.Name);

    public void ChangeBackgroundMusic(AudioClip newBackgroundMusic, int time, bool isReplay)
    {
    }

    public int GetMusicTime() => 0;

    public void VibrateAndroidCustom(int repeat, long[] pattern) => vibrations.Add(pattern);

    // The short pulses belong to clue words and items, not to the pages this records.
    public void VibratePop()
    {
    }

    public void VibratePeek()
    {
    }
}
