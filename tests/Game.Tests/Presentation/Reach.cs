using Engine;
using Engine.UI;

namespace Game.Tests.Presentation;

/// <summary>
/// Whether a player can press what a screen offers: each interactive element (a button, toggle or slider, a
/// marker, a clue word, a blank) lies inside the window's safe area and is the first thing the pointer meets at
/// its centre. An element scrolled out of its scroll view is left to scrolling; its view must be inside.
/// </summary>
public static class Reach
{
    /// <summary>The interactive elements at or below <paramref name="root"/> that are on screen and take input.</summary>
    public static List<SceneObject> Interactables(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var found = new List<SceneObject>();
        found.AddRange(root.GetComponentsInChildren<Selectable>().Where(item => item.IsActiveAndEnabled && item.Interactable).Select(item => item.SceneObject));
        found.AddRange(root.GetComponentsInChildren<HotspotController>().Select(item => item.SceneObject));
        found.AddRange(root.GetComponentsInChildren<DTTextHint>().Select(item => item.SceneObject));
        found.AddRange(root.GetComponentsInChildren<DTDropinLabel>().Select(item => item.SceneObject));
        return found.Where(item => item.ActiveInHierarchy && CanvasGroup.AllowsInteraction(item)).Distinct().ToList();
    }

    /// <summary>Fails naming every element, at <paramref name="what"/>, that leaves the safe area or is covered.</summary>
    public static void AssertReachable(string what, IEnumerable<SceneObject> targets)
    {
        LayoutRebuilder.FlushAll();
        var area = Screen.SafeArea;
        var problems = new List<string>();
        foreach (var target in targets.Distinct())
        {
            var bounds = Bounds(target);
            if (ScrolledAway(target, bounds) is { } view)
            {
                if (!Inside(Bounds(view), area))
                {
                    problems.Add($"{Path(view)} (scrolling {target.Name}) at {Bounds(view)} leaves {area}");
                }

                continue;
            }

            if (!Inside(bounds, area))
            {
                problems.Add($"{Path(target)} at {bounds} leaves {area}");
            }
            else if (!PointsToPress(bounds, area).Any(point => Raycaster.Raycast(point) is { } hit && IsSelfOrBelow(hit.SceneObject, target)))
            {
                problems.Add($"{Path(target)} at {bounds} is covered by {(Raycaster.Raycast(bounds.Center) is { } top ? Path(top.SceneObject) : "nothing it catches")}");
            }
        }

        Assert.True(problems.Count == 0, $"{what} at {Screen.Width}x{Screen.Height}:\n" + string.Join("\n", problems));
    }

    // Its centre; a backdrop as large as half the screen (what closes a dialog when pressed beside it) also near its corners.
    private static IEnumerable<Vector2> PointsToPress(Rect bounds, Rect area)
    {
        yield return bounds.Center;
        if (bounds.Width * bounds.Height >= area.Width * area.Height / 2)
        {
            yield return new Vector2(bounds.XMin + 10, bounds.YMin + 10);
            yield return new Vector2(bounds.XMax - 10, bounds.YMax - 10);
        }
    }

    public static Rect Bounds(SceneObject target) => Rect.Bounding(target.GetRectTransform().GetWorldCorners());

    // The scroll view whose visible part does not hold the element, when there is one.
    private static SceneObject? ScrolledAway(SceneObject target, Rect bounds)
    {
        for (var node = target.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<ScrollRect>() is { } scroll)
            {
                var view = scroll.Viewport?.SceneObject ?? node;
                return Inside(bounds, Bounds(view)) ? null : view;
            }
        }

        return null;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static bool IsSelfOrBelow(SceneObject hit, SceneObject target)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }

        return false;
    }

    private static string Path(SceneObject target)
    {
        var names = new List<string>();
        for (var node = target; node is not null; node = node.Parent)
        {
            names.Add(node.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }
}
