using Engine;
using Engine.UI;

/// <summary>
/// Keeps the undo bar clear of the page selector beside it: the bar stays in the middle of the panel's top edge
/// until a case has so many pages that the selector's buttons reach it, and then stands right after the last one.
/// </summary>
public sealed class PageUndoBarClearance : Component
{
    /// <summary>Room between the selector's last button and the bar.</summary>
    public const float Gap = 40;

    /// <summary>The selector row whose buttons the bar keeps clear of.</summary>
    public RectTransform? selectorRow;

    private readonly Vector2[] corners = new Vector2[4];

    protected override void OnFrame()
    {
        var bar = SceneObject.GetRectTransform();
        if (selectorRow is null || !IsAlive(selectorRow) || bar.Parent is not { } parent)
        {
            return;
        }

        var wanted = WantedPosition(selectorRow, bar, parent);
        if (wanted != bar.AnchoredPosition)
        {
            bar.AnchoredPosition = wanted;
        }
    }

    // Only reads rectangles, every frame: their world matrices are worked out once for all of it.
    private Vector2 WantedPosition(RectTransform row, RectTransform bar, RectTransform parent)
    {
        using var reading = RectTransform.FreezeForReading();
        float rowRight = float.MinValue;
        // Index loop: an enumerator of the children would be allocated every frame.
        var children = row.SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf)
            {
                child.GetRectTransform().GetWorldCorners(corners);
                rowRight = MathF.Max(rowRight, corners[2].X);
            }
        }

        bar.GetWorldCorners(corners);
        float centredLeft = corners[0].X - parent.TransformVector(bar.AnchoredPosition).X;
        float shift = rowRight == float.MinValue ? 0 : MathF.Max(0, rowRight - centredLeft + parent.TransformVector(new Vector2(Gap, 0)).X);
        return new Vector2(parent.InverseTransformVector(new Vector2(shift, 0)).X, bar.AnchoredPosition.Y);
    }
}
