using Engine;

/// <summary>Music and ambience clips of an exploration element, for authoring.</summary>
public sealed class SoundAsset
{
    public List<AudioClip> music = new();
    public List<AudioClip> ambience = new();
}
