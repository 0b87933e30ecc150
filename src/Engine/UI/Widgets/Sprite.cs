namespace Engine.UI;

/// <summary>
/// A region of a picture to draw: <see cref="Region"/> in the picture's pixels (origin bottom-left, y up),
/// a <see cref="Pivot"/> as a fraction of the region, and a <see cref="Border"/> that a sliced image keeps
/// unstretched. Its size in canvas units is the region's size in pixels.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite of <paramref name="region"/> of the picture (the whole picture when null).</summary>
    public Sprite(Texture texture, Rect? region = null, Vector2? pivot = null, RectOffset border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? Vector2.Half;
        Border = border;
        Name = name ?? texture.Name;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public Rect Region { get; }

    public Vector2 Pivot { get; }

    /// <summary>Edges kept at their size when the image is sliced.</summary>
    public RectOffset Border { get; }

    public Vector2 Size => Region.Size;

    /// <summary>The region as fractions of the picture (0..1, origin bottom-left).</summary>
    public Rect NormalizedRegion => Texture.Width <= 0 || Texture.Height <= 0
        ? Rect.Zero
        : new Rect(Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);

    public override string ToString() => Name;
}
