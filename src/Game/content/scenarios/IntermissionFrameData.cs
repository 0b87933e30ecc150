using Engine;

/// <summary>One frame of a movie: its picture, where it lies on the strip, and its bubbles in order.</summary>
public sealed class IntermissionFrameData
{
    public const float DefaultTimeTillNextFrame = 3f;

    public Texture? picture;

    /// <summary>The picture's top-left corner on the 1920 x 1080 strip, y down.</summary>
    public Vector2Int position;
    public float timeTillNextFrame = DefaultTimeTillNextFrame;
    public List<IntermissionBubbleData> bubbles = new();
}
