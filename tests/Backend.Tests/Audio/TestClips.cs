using Engine;

namespace Backend.Tests.Audio;

/// <summary>A temporary content folder of silent WAV clips and the Ogg fixture, loaded through the engine's resources.</summary>
internal sealed class TestClips : IDisposable
{
    public TestClips()
    {
        Resources.Configure(Folder);
    }

    /// <summary>The content folder; a host made for these clips must use it as its content root.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("audio-clips-").FullName;

    /// <summary>A mono 16-bit clip of the given length; the same name gives the same clip.</summary>
    public AudioClip Clip(string name, int frequency, int frames)
    {
        string file = Path.Combine(Folder, name + ".wav");
        if (!File.Exists(file))
        {
            File.WriteAllBytes(file, WavFile.Build(frequency, 1, 16, WavFile.Pcm, new float[frames]));
        }

        return Resources.LoadAudioClip(name + ".wav") ?? throw new InvalidOperationException($"Clip {name} did not load.");
    }

    /// <summary>The stereo Ogg Vorbis fixture (22050 Hz, a quarter of a second of tone).</summary>
    public AudioClip Ogg()
    {
        const string name = "tone-stereo.ogg";
        string file = Path.Combine(Folder, name);
        if (!File.Exists(file))
        {
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", name), file);
        }

        return Resources.LoadAudioClip(name) ?? throw new InvalidOperationException("The Ogg fixture did not load.");
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
