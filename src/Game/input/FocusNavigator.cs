using Engine;
using Engine.Input;
using Engine.UI;

/// <summary>
/// Moves the focus (the event system's selected object) over what is on screen with the arrows, the d-pad
/// and the sticks, and presses it with Enter or the pad's confirm button, as a pointer press on its centre.
/// While the keys or a pad are in use the focus always stands on something pressable and uncovered: when
/// its object is hidden or covered it moves to the nearest one left.
/// </summary>
public sealed class FocusNavigator : Component
{
    private const float NavigateDeadzone = 0.5f;

    public InputInterpreter? interpreter;

    private Vector2 heldDirection;
    private Vector2 lastFocusPoint;
    private InputAction? navigate;
    private InputAction? submit;

    /// <summary>The object the focus stands on, or null.</summary>
    public static SceneObject? Focus => EventSystem.Current?.SelectedObject;

    /// <summary>Moves the focus one step in <paramref name="direction"/> (x right, y up); false when nothing lies that way.</summary>
    public bool Move(Vector2 direction)
    {
        if (EnsureFocus() is not { } from)
        {
            return false;
        }

        var best = Neighbour(FocusTargets.OnScreen(), Focus, from, direction);
        if (best is null)
        {
            return false;
        }

        SetFocus(best);
        return true;
    }

    /// <summary>
    /// Where one step in <paramref name="direction"/> from <paramref name="focus"/> (its press point
    /// <paramref name="from"/>) lands among <paramref name="candidates"/>: the nearest one that way, or null.
    /// </summary>
    public static SceneObject? Neighbour(List<(SceneObject Target, Vector2 Point)> candidates, SceneObject? focus, Vector2 from, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        return candidates
            .Where(candidate => candidate.Target != focus)
            .Select(candidate => (candidate.Target, Score: Score(candidate.Point - from, direction)))
            .Where(candidate => candidate.Score < float.MaxValue)
            .OrderBy(candidate => candidate.Score)
            .Select(candidate => candidate.Target)
            .FirstOrDefault();
    }

    /// <summary>Presses what the focus stands on, once per input update; false when there is nothing to press.</summary>
    public bool SubmitFocus()
    {
        if (EnsureFocus() is not { } point || !OncePerUpdate.First(InputInterpreter.SubmitClaim))
        {
            return false;
        }

        var pointer = EventSystem.Current!.Pointer;
        pointer.Press(point);
        pointer.Release();
        return true;
    }

    /// <summary>Puts the focus on <paramref name="target"/> and lets the current layer follow it.</summary>
    public void SetFocus(SceneObject? target)
    {
        EventSystem.Current?.SetSelectedObject(target);
        if (FocusTargets.IsUsable(target) is { } point)
        {
            lastFocusPoint = point;
        }

        interpreter?.FollowFocus(target);
    }

    /// <summary>The point of the focus, moving it first to the nearest usable object when it has none.</summary>
    public Vector2? EnsureFocus()
    {
        if (FocusTargets.IsUsable(Focus) is { } point)
        {
            return point;
        }

        var nearest = FocusTargets.OnScreen().OrderBy(candidate => (candidate.Point - lastFocusPoint).LengthSquared).FirstOrDefault();
        if (nearest.Target is null)
        {
            // A screen that answers only as a whole (the intro's "tap to continue") takes the focus itself.
            if (FocusTargets.ScreenWide() is not { } screen)
            {
                return null;
            }

            nearest = screen;
        }

        SetFocus(nearest.Target);
        return nearest.Point;
    }

    protected override void OnFirstRun()
    {
        interpreter ??= GetComponent<InputInterpreter>();
        lastFocusPoint = new Vector2(0, Screen.Height);
        if (interpreter?.inputActions is not { } actions)
        {
            return;
        }

        navigate = actions.UIMobile.Navigate;
        submit = actions.UIMobile.Submit;
        navigate.Performed += OnNavigate;
        navigate.Canceled += OnNavigate;
        submit.Performed += OnSubmit;
    }

    protected override void OnFrame()
    {
        if (LastInputDevice.IsController)
        {
            EnsureFocus();
        }
    }

    protected override void OnDestroy()
    {
        navigate?.Performed -= OnNavigate;
        navigate?.Canceled -= OnNavigate;
        submit?.Performed -= OnSubmit;
    }

    // Closer along the way counts, being off to the side counts double; behind or level is out.
    private static float Score(Vector2 offset, Vector2 direction)
    {
        var along = (offset.X * direction.X) + (offset.Y * direction.Y);
        if (along <= 1)
        {
            return float.MaxValue;
        }

        var aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
        return along + (2 * aside);
    }

    private static Vector2 Dominant(Vector2 value) =>
        MathF.Max(MathF.Abs(value.X), MathF.Abs(value.Y)) < NavigateDeadzone ? Vector2.Zero
        : MathF.Abs(value.X) >= MathF.Abs(value.Y) ? new Vector2(MathF.Sign(value.X), 0)
        : new Vector2(0, MathF.Sign(value.Y));

    // One step per push: holding a direction, or easing a stick within it, does not move again.
    private void OnNavigate(InputActionContext context)
    {
        var direction = context.Canceled ? Vector2.Zero : Dominant(context.ReadValue<Vector2>());
        if (direction == heldDirection)
        {
            return;
        }

        heldDirection = direction;
        if (direction != Vector2.Zero && OncePerUpdate.First(InputInterpreter.NavigateClaim))
        {
            Move(direction);
        }
    }

    private void OnSubmit(InputActionContext context)
    {
        if (context.Performed)
        {
            SubmitFocus();
        }
    }
}
