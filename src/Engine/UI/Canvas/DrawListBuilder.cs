namespace Engine.UI;

/// <summary>Walks a canvas in hierarchy order, carrying group alpha, pointer blocking and clipping down the tree.</summary>
internal static class DrawListBuilder
{
    public static void Collect(Canvas canvas, List<DrawItem> items)
    {
        if (canvas.SceneObject.ActiveInHierarchy)
        {
            Visit(canvas.SceneObject, canvas, 1f, blocksRaycasts: true, InheritedClip(canvas), items, raycastTargetsOnly: false);
        }
    }

    /// <summary>Only the graphics a ray can hit, without their corners (a raycast tests each graphic itself).</summary>
    public static void CollectRaycastTargets(Canvas canvas, List<DrawItem> items)
    {
        if (canvas.SceneObject.ActiveInHierarchy)
        {
            Visit(canvas.SceneObject, canvas, 1f, blocksRaycasts: true, InheritedClip(canvas), items, raycastTargetsOnly: true);
        }
    }

    // A nested canvas drawn on its own leaves the masks of the panels it sits in (a dragged word leaves its list),
    // but not a mask on its screen canvas: nothing of a screen drawn outside it.
    private static Rect? InheritedClip(Canvas canvas) =>
        canvas.IsRootCanvas || canvas.RootCanvas.GetComponent<RectMask>() is not { Enabled: true } mask ? null : mask.RectTransform.WorldRect;

    // The canvas is active in the hierarchy, so below it a node is active when it and the nodes between are.
    private static void Visit(SceneObject node, Canvas canvas, float alpha, bool blocksRaycasts, Rect? clip, List<DrawItem> items, bool raycastTargetsOnly)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        if (node.GetComponent<Canvas>() is { Enabled: true } nested && nested != canvas && nested.DrawsSeparately)
        {
            return;
        }

        // Index loops: the lists are interfaces, whose enumerators would be allocated for every node of every frame.
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocksRaycasts = group.BlocksRaycasts && (blocksRaycasts || group.IgnoreParentGroups);
                    break;
                case RectMask { Enabled: true } mask:
                    var bounds = mask.RectTransform.WorldRect;
                    clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
                    break;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic || graphic.IsDestroyed)
            {
                continue;
            }

            if (!raycastTargetsOnly)
            {
                var color = graphic.Color * graphic.Tint;
                items.Add(new DrawItem(graphic, Quad.Of(graphic.RectTransform), clip, color.WithAlpha(color.A * alpha), alpha, blocksRaycasts));
            }
            else if (graphic.RaycastTarget && blocksRaycasts)
            {
                items.Add(new DrawItem(graphic, default, clip, graphic.Color, alpha, blocksRaycasts));
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], canvas, alpha, blocksRaycasts, clip, items, raycastTargetsOnly);
        }
    }
}
