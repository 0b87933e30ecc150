namespace Engine.UI;

/// <summary>Four corners of a rectangle in world space: bottom-left, top-left, top-right, bottom-right.</summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    public static Quad Of(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return new Quad(corners[0], corners[1], corners[2], corners[3]);
    }

    /// <summary>The axis-aligned bounds.</summary>
    public Rect Bounds => Rect.Bounding([BottomLeft, TopLeft, TopRight, BottomRight]);
}
