using Engine;
using Engine.UI;

/// <summary>
/// What the focus may stand on: every object on screen that answers a press, is interactable, and whose
/// centre is not covered by something else (a dialog over the room hides the room's hotspots), and while a
/// close-up is open only what lies in it. Screen-wide backdrops that close what is in front are left out:
/// Back does that.
/// </summary>
public static class FocusTargets
{
    private const float BackdropShare = 0.9f;

    /// <summary>The pressable objects on screen with the point a press lands on, in drawing order.</summary>
    public static List<(SceneObject Target, Vector2 Point)> OnScreen()
    {
        var found = new List<(SceneObject Target, Vector2 Point)>();
        var seen = new HashSet<SceneObject>();
        foreach (var canvas in Canvas.All)
        {
            foreach (var item in canvas.BuildDrawList())
            {
                if (item.Graphic.RaycastTarget && item.BlocksRaycasts && PressTarget(item.Graphic.SceneObject) is { } target
                    && seen.Add(target) && IsUsable(target) is { } point)
                {
                    found.Add((target, point));
                }
            }
        }

        // An open close-up keeps the focus among its own words and markers while it has any.
        if (SceneServices.Find<InteractableContext>()?.CurrentActiveDialog is { SceneObject.ActiveInHierarchy: true } dialog
            && found.Where(candidate => candidate.Target.IsChildOf(dialog.SceneObject)).ToList() is { Count: > 0 } inside)
        {
            return inside;
        }

        return found;
    }

    /// <summary>The point a press on <paramref name="target"/> lands on when it can take the focus now, else null.</summary>
    public static Vector2? IsUsable(SceneObject? target)
    {
        if (!EngineObject.IsAlive(target) || !target.ActiveInHierarchy || target.GetComponent<RectTransform>() is not { } rect)
        {
            return null;
        }

        if (target.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable())
        {
            return null;
        }

        var world = rect.WorldRect;
        if (world.Width >= Screen.Width * BackdropShare && world.Height >= Screen.Height * BackdropShare)
        {
            return null;
        }

        // A panel slid off the screen keeps answering a raycast where it lies; it is not on screen.
        var point = world.Center;
        if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height)
        {
            return null;
        }

        return Raycaster.Raycast(point)?.Graphic.SceneObject is { } top && PressTarget(top) == target ? point : null;
    }

    /// <summary>
    /// The screen-wide object a press at the screen's centre reaches, with that point, when it answers a press
    /// (a backdrop, an intro's "tap to continue"); else null.
    /// </summary>
    public static (SceneObject Target, Vector2 Point)? ScreenWide()
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        if (Raycaster.Raycast(centre)?.Graphic.SceneObject is not { } top || PressTarget(top) is not { } target
            || (target.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable()))
        {
            return null;
        }

        return (target, centre);
    }

    /// <summary>The object a press on <paramref name="hit"/> reaches: the nearest one up the tree that takes a click or a press.</summary>
    public static SceneObject? PressTarget(SceneObject hit) =>
        EventDispatch.GetEventHandler<IPointerClickHandler>(hit) ?? EventDispatch.GetEventHandler<IPointerDownHandler>(hit);
}
