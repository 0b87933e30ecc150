/*
 * Copies a rectangle's anchors, pivot, size and position in Of, so that ApplyTo can later give
 * them to the same or another rectangle.
 */
using Engine;
using Engine.UI;

/// <summary>A remembered layout of a rectangle.</summary>
public sealed record LabelPositionValues(Vector2 anchoredPosition, Vector2 size, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
{
    public static LabelPositionValues Of(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return new LabelPositionValues(rect.AnchoredPosition, rect.SizeDelta, rect.AnchorMin, rect.AnchorMax, rect.Pivot);
    }

    public void ApplyTo(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SetShape(anchorMin, anchorMax, pivot, size);
        // Set last, because an anchored position is relative to the anchors and pivot.
        rect.AnchoredPosition = anchoredPosition;
    }
}
