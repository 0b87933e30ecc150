using Engine;

/// <summary>A clip of the sound manager with the number of its copies playing now.</summary>
public sealed class Sound
{
    public AudioClip? clip;
    public int simultaneousPlayCount;
}
