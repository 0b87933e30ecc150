namespace Engine.UI;

/// <summary>
/// Finds the graphics under a screen point: canvases from the top one down, and inside each canvas the
/// graphics in reverse drawing order, so the first result is what the player sees on top. Only raycast
/// targets count, not under a group that stops blocking rays, and not where clipping hides them.
/// </summary>
public static class Raycaster
{
    [ThreadStatic]
    private static List<DrawItem>? items;

    /// <summary>Every graphic under the point, topmost first.</summary>
    public static List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        Visit(screenPoint, (graphic, canvas) =>
        {
            results.Add(new RaycastResult(graphic, canvas, screenPoint));
            return true;
        });
        return results;
    }

    /// <summary>The topmost graphic under the point, or null; the search stops at it.</summary>
    public static RaycastResult? Raycast(Vector2 screenPoint)
    {
        RaycastResult? top = null;
        Visit(screenPoint, (graphic, canvas) =>
        {
            top = new RaycastResult(graphic, canvas, screenPoint);
            return false;
        });
        return top;
    }

    // Offers each graphic under the point, topmost first, until the visitor answers false.
    private static void Visit(Vector2 screenPoint, Func<Graphic, Canvas, bool> visitor)
    {
        using var frozen = RectTransform.FreezeForReading();
        var list = items ??= new List<DrawItem>();
        var canvases = Canvas.All;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            list.Clear();
            DrawListBuilder.CollectRaycastTargets(canvases[c], list);
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var item = list[i];
                if (item.Graphic.RaycastTarget && item.BlocksRaycasts
                    && (item.Clip is not { } clip || clip.Contains(screenPoint))
                    && item.Graphic.HitTest(screenPoint)
                    && !visitor(item.Graphic, canvases[c]))
                {
                    list.Clear();
                    return;
                }
            }
        }

        list.Clear();
    }
}
