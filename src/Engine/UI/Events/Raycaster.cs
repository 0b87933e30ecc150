namespace Engine.UI;

/// <summary>
/// Finds the graphics under a screen point: canvases from the top one down, and inside each canvas the
/// graphics in reverse drawing order, so the first result is what the player sees on top. Only raycast
/// targets count, not under a group that stops blocking rays, and not where clipping hides them.
/// </summary>
public static class Raycaster
{
    /// <summary>Every graphic under the point, topmost first.</summary>
    public static List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        var canvases = Canvas.All;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var items = canvases[c].BuildDrawList();
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item.Graphic.RaycastTarget && item.BlocksRaycasts
                    && (item.Clip is not { } clip || clip.Contains(screenPoint))
                    && item.Graphic.HitTest(screenPoint))
                {
                    results.Add(new RaycastResult(item.Graphic, canvases[c], screenPoint));
                }
            }
        }

        return results;
    }

    /// <summary>The topmost graphic under the point, or null.</summary>
    public static RaycastResult? Raycast(Vector2 screenPoint)
    {
        var all = RaycastAll(screenPoint);
        return all.Count > 0 ? all[0] : null;
    }
}
