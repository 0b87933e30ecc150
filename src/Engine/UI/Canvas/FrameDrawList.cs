namespace Engine.UI;

/// <summary>
/// What the frame drew: every canvas's graphics in drawing order, built once in the draw stage. The pointer's
/// raycast in the next frame reads it instead of walking every canvas again; <see cref="TargetsVersion"/> moves
/// only when what a ray can hit changed (a graphic, its corners or its clip), so a still pointer over an unchanged
/// screen needs no raycast at all. Canvases are collected from the top one down: under a canvas holding an opaque
/// cover of the whole screen that also stops every ray (a full-screen intro), nothing can be seen or hit, so the
/// canvases below are not walked.
/// </summary>
public sealed class FrameDrawList
{
    private readonly List<DrawItem> items = new();
    private readonly List<List<DrawItem>> canvasItems = new();
    private List<RaycastTarget> targets = new();
    private List<RaycastTarget> previousTargets = new();

    /// <summary>The graphics of every canvas, first drawn first.</summary>
    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>The frame it was built in, or -1 once it no longer shows the scene (a scene was loaded since).</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>Moves whenever the raycast targets differ from those of the build before.</summary>
    public int TargetsVersion { get; private set; }

    /// <summary>
    /// Builds the list for the canvases in drawing order. <paramref name="coversScreen"/> tells an item that paints
    /// the whole screen opaque (null: none is known).
    /// </summary>
    public void Build(IReadOnlyList<Canvas> inDrawOrder, int frame, Func<DrawItem, bool>? coversScreen = null)
    {
        ArgumentNullException.ThrowIfNull(inDrawOrder);
        items.Clear();
        (targets, previousTargets) = (previousTargets, targets);
        targets.Clear();
        using var frozen = RectTransform.FreezeForReading();
        while (canvasItems.Count < inDrawOrder.Count)
        {
            canvasItems.Add(new List<DrawItem>());
        }

        int lowest = 0;
        for (int c = inDrawOrder.Count - 1; c >= 0; c--)
        {
            canvasItems[c].Clear();
            DrawListBuilder.Collect(inDrawOrder[c], canvasItems[c]);
            if (coversScreen is not null && HasCover(canvasItems[c], coversScreen))
            {
                lowest = c;
                break;
            }
        }

        for (int c = lowest; c < inDrawOrder.Count; c++)
        {
            var collected = canvasItems[c];
            for (int i = 0; i < collected.Count; i++)
            {
                var item = collected[i];
                items.Add(item);
                if (item.BlocksRaycasts && item.Graphic.RaycastTarget)
                {
                    targets.Add(new RaycastTarget(item.Graphic, inDrawOrder[c], item.Corners, item.Clip));
                }
            }

            collected.Clear();
        }

        if (!SameTargets())
        {
            TargetsVersion++;
        }

        Frame = frame;
    }

    /// <summary>Marks the list as no longer showing the scene.</summary>
    public void Invalidate()
    {
        Frame = -1;
        TargetsVersion++;
    }

    /// <summary>The topmost raycast target under the point as the frame drew it, or null; the search stops at it.</summary>
    public RaycastResult? Raycast(Vector2 screenPoint)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var target = targets[i];
            var graphic = target.Graphic;
            if ((target.Clip is not { } clip || clip.Contains(screenPoint))
                && target.Corners.Bounds.Contains(screenPoint)
                && IsHittable(graphic)
                && graphic.HitTest(screenPoint))
            {
                return new RaycastResult(graphic, target.Canvas, screenPoint);
            }
        }

        return null;
    }

    /// <summary>True while a graphic drawn last frame can still be hit: not destroyed, hidden or taken out of raycasts since.</summary>
    internal static bool IsHittable(Graphic graphic) =>
        !graphic.IsDestroyed && graphic.Enabled && graphic.RaycastTarget && graphic.SceneObject.ActiveInHierarchy;

    private static bool HasCover(List<DrawItem> collected, Func<DrawItem, bool> coversScreen)
    {
        for (int i = 0; i < collected.Count; i++)
        {
            if (collected[i].BlocksRaycasts && collected[i].Graphic.RaycastTarget && coversScreen(collected[i]))
            {
                return true;
            }
        }

        return false;
    }

    private bool SameTargets()
    {
        if (targets.Count != previousTargets.Count)
        {
            return false;
        }

        for (int i = 0; i < targets.Count; i++)
        {
            if (!targets[i].Equals(previousTargets[i]))
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct RaycastTarget(Graphic Graphic, Canvas Canvas, Quad Corners, Rect? Clip);
}
