namespace Engine.UI;

/// <summary>
/// A region of a picture to draw: <see cref="Region"/> in the picture's pixels (origin bottom-left), a
/// <see cref="Pivot"/> as a fraction of the region, and a <see cref="Border"/> that a sliced image keeps
/// unstretched. Its size in canvas units is the region's size.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Rect region, Vector2? pivot = null, RectOffset border = default)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Region = region;
        Pivot = pivot ?? Vector2.Half;
        Border = border;
    }

    public string Name { get; }

    public Rect Region { get; }

    public Vector2 Pivot { get; }

    /// <summary>Edges kept at their size when the image is sliced.</summary>
    public RectOffset Border { get; }

    public Vector2 Size => Region.Size;

    public override string ToString() => Name;
}
