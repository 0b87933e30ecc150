using Engine;

/// <summary>A frame animation drawn in an element that hotspot actions trigger by its id.</summary>
public sealed class AnimatorLayout
{
    public string animationId = string.Empty;

    /// <summary>The id of the room or dialog it is drawn in.</summary>
    public string element = string.Empty;

    /// <summary>Centre in picture pixels.</summary>
    public Vector2Int position;
    public List<Texture> frames = new();
    public float frameRate = 6;
    public AudioClip? sound;
}
