using Engine;
using Engine.UI;

/// <summary>A rectangle that follows pointer drags, kept within reach of its anchor.</summary>
public sealed class DraggablePanel : Component, IDragHandler
{
    public static readonly Rect Reach = Rect.FromMinMax(new Vector2(-960, -450), new Vector2(960, 450));

    /// <summary>Moves by the pointer's movement in the canvas's units, clamped to <see cref="Reach"/>.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var rect = SceneObject.GetRectTransform();
        var moved = rect.AnchoredPosition + rect.ScreenToAnchoredVector(eventData.Delta);
        rect.AnchoredPosition = new Vector2(Math.Clamp(moved.X, Reach.XMin, Reach.XMax), Math.Clamp(moved.Y, Reach.YMin, Reach.YMax));
    }
}
