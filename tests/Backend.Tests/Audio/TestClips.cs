using Engine;

namespace Backend.Tests.Audio;

/// <summary>A temporary content folder of silent WAV clips, loaded through the engine's resources.</summary>
internal sealed class TestClips : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("audio-clips-").FullName;

    public TestClips()
    {
        Resources.Configure(folder);
    }

    /// <summary>A mono 16-bit clip of the given length; the same name gives the same clip.</summary>
    public AudioClip Clip(string name, int frequency, int frames)
    {
        string file = Path.Combine(folder, name + ".wav");
        if (!File.Exists(file))
        {
            File.WriteAllBytes(file, WavFile.Build(frequency, 1, 16, WavFile.Pcm, new float[frames]));
        }

        return Resources.LoadAudioClip(name + ".wav") ?? throw new InvalidOperationException($"Clip {name} did not load.");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
