using Engine;

namespace Game.Tests.Scenario;

/// <summary>Stands in for the sound manager: records what it is asked to play; the music position is set by the test.</summary>
public sealed class FakeSoundManager : Component, ISoundManager
{
    public readonly List<string> played = new();
    public readonly List<(AudioClip clip, int time)> musicChanges = new();
    public int musicTime;

    public void PlayNamedSound(string soundName) => played.Add(soundName);

    public void PlayAudioClip(AudioClip clip) => played.Add(clip.Name);

    public void ChangeBackgroundMusic(AudioClip newBackgroundMusic, int time, bool isReplay) => musicChanges.Add((newBackgroundMusic, time));

    public int GetMusicTime() => musicTime;
}
