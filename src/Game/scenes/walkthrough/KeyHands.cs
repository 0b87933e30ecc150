using Engine;
using Engine.Input;
using Engine.UI;

/// <summary>
/// The keyboard alone or a gamepad alone: to press an object the focus is walked to it with the arrows or
/// the d-pad, the shortest way the focus moves, then confirmed; Back is the back key or button. A swap
/// picks up the first card or word and puts it down on the second.
/// </summary>
public sealed class KeyHands : WalkthroughHands
{
    /// <summary>The keys a keyboard player uses.</summary>
    public static readonly KeyLayout KeyboardKeys = new(() => new Keyboard(), "upArrow", "downArrow", "leftArrow", "rightArrow", "enter", "6");

    /// <summary>The buttons a gamepad player uses.</summary>
    public static readonly KeyLayout GamepadButtons = new(() => new Gamepad(), "dpad/up", "dpad/down", "dpad/left", "dpad/right", "buttonSouth", "buttonEast");

    // Far more than any screen needs; a walk that takes longer goes round in circles.
    private const int MaxPresses = 80;

    private readonly KeyLayout keys;
    private readonly InputDevice device;

    public KeyHands(HeadlessHost host, KeyLayout keys)
        : base(host)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = keys;
        device = keys.Create();
        InputSystem.AddDevice(device);
    }

    /// <summary>How many keys or buttons were pressed so far.</summary>
    public int PressCount { get; private set; }

    public override void Press(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var coverPressed = false;
        for (var presses = 0; presses < MaxPresses; presses++)
        {
            var candidates = FocusTargets.OnScreen();
            var goal = Resolve(target, candidates);
            if (goal is null)
            {
                // A screen that answers only as a whole takes the confirm press itself.
                if (FocusTargets.ScreenWide() is { } screen && IsPartOf(screen.Target, target))
                {
                    Confirm();
                    return;
                }

                // A note that answers a press (an achievement's toast) lies over it: the player taps it away first.
                var cover = Raycaster.Raycast(Host.ScreenPointOf(target))?.Graphic.SceneObject;
                if (!coverPressed && cover is not null && FocusTargets.PressTarget(cover) is { } note && candidates.Any(candidate => candidate.Target == note))
                {
                    coverPressed = true;
                    Press(note);
                    continue;
                }

                throw new WalkthroughFailed($"'{target.Name}' cannot take the focus; at its centre is '{cover?.Name}'");
            }

            var focus = FocusNavigator.Focus;
            if (focus == goal)
            {
                Confirm();
                return;
            }

            var step = FirstStepOfShortestWalk(candidates, focus, goal);
            if (step is null && candidates.Any(candidate => candidate.Target == focus))
            {
                throw new WalkthroughFailed($"the arrows do not lead from '{focus!.Name}' to '{target.Name}'");
            }

            // Without a focus yet the first push puts it on screen; the walk is planned again from there.
            Tap(step ?? keys.Down);
        }

        throw new WalkthroughFailed($"the focus did not reach '{target.Name}' in {MaxPresses} presses");
    }

    public override void Back()
    {
        Tap(keys.Back);
        Host.AdvanceSeconds(SettleSeconds);
    }

    public override void Swap(SceneObject from, SceneObject to)
    {
        Press(from);
        Press(to);
    }

    private static bool IsPartOf(SceneObject candidate, SceneObject target) =>
        candidate == target || candidate.IsChildOf(target) || target.IsChildOf(candidate);

    // The focus stands on what answers a press: the target itself, a part of it, or what it is a part of.
    private static SceneObject? Resolve(SceneObject target, List<(SceneObject Target, Vector2 Point)> candidates) =>
        candidates.Select(candidate => candidate.Target).FirstOrDefault(candidate => candidate == target)
        ?? candidates.Select(candidate => candidate.Target).FirstOrDefault(candidate => candidate.IsChildOf(target))
        ?? candidates.Select(candidate => candidate.Target).FirstOrDefault(target.IsChildOf);

    // Breadth first over where each push of the arrows takes the focus.
    private string? FirstStepOfShortestWalk(List<(SceneObject Target, Vector2 Point)> candidates, SceneObject? focus, SceneObject goal)
    {
        var points = candidates.ToDictionary(candidate => candidate.Target, candidate => candidate.Point);
        if (focus is null || !points.ContainsKey(focus))
        {
            return null;
        }

        var firstStep = new Dictionary<SceneObject, string> { [focus] = string.Empty };
        var queue = new Queue<SceneObject>([focus]);
        while (queue.TryDequeue(out var node))
        {
            foreach (var (direction, key) in Directions())
            {
                if (FocusNavigator.Neighbour(candidates, node, points[node], direction) is not { } next || firstStep.ContainsKey(next))
                {
                    continue;
                }

                firstStep[next] = node == focus ? key : firstStep[node];
                if (next == goal)
                {
                    return firstStep[next];
                }

                queue.Enqueue(next);
            }
        }

        return null;
    }

    private IEnumerable<(Vector2 Direction, string Key)> Directions() =>
    [
        (new Vector2(0, 1), keys.Up),
        (new Vector2(0, -1), keys.Down),
        (new Vector2(-1, 0), keys.Left),
        (new Vector2(1, 0), keys.Right),
    ];

    private void Confirm()
    {
        Tap(keys.Confirm);
        Host.AdvanceSeconds(SettleSeconds);
    }

    /// <summary>Presses and releases <paramref name="control"/> of the device: down for a frame, up for two.</summary>
    public void Tap(string control)
    {
        PressCount++;
        device.SetButton(control, true);
        Host.Step();
        device.SetButton(control, false);
        Host.StepFrames(2);
    }
}
