using Engine;

/// <summary>A frame-by-frame picture animation.</summary>
public sealed class SpriteSheetAnimatorData
{
    /// <summary>The asset's name (its file name), for log lines.</summary>
    public string name = "";
    public float frameRate = 6;
    public bool playOnce;
    public bool randomFrameOnStart;
    public bool resetFrameOnEnable;
    public List<Texture> spriteFrames = new();
}
