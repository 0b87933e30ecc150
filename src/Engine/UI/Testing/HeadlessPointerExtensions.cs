namespace Engine.UI;

/// <summary>
/// Drives the real pointer and event system of a headless host, as a player would: each step queues pointer
/// samples and runs frames. Positions of objects are read after bringing the layout up to date.
/// </summary>
public static class HeadlessPointerExtensions
{
    /// <summary>The screen point at the centre of the object's rectangle, with the layout up to date.</summary>
    public static Vector2 ScreenPointOf(this HeadlessHost host, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(target);
        var rect = target.GetComponent<RectTransform>()
            ?? throw new ArgumentException($"'{target.Name}' has no rectangle to point at.", nameof(target));
        LayoutRebuilder.FlushAll();
        return rect.TransformPoint(rect.Rect.Center);
    }

    /// <summary>Moves the pointer to the point, then runs one frame.</summary>
    public static void MovePointer(this HeadlessHost host, Vector2 screenPoint)
    {
        Pointer(host).MoveTo(screenPoint);
        host.Step();
    }

    /// <summary>Moves to the point and presses, then runs one frame.</summary>
    public static void Press(this HeadlessHost host, Vector2 screenPoint)
    {
        Pointer(host).Press(screenPoint);
        host.Step();
    }

    public static void Press(this HeadlessHost host, SceneObject target) => host.Press(host.ScreenPointOf(target));

    /// <summary>Releases where the pointer is, then runs one frame.</summary>
    public static void Release(this HeadlessHost host)
    {
        Pointer(host).Release();
        host.Step();
    }

    /// <summary>Moves, presses and releases within one frame, then runs that frame.</summary>
    public static void Click(this HeadlessHost host, Vector2 screenPoint)
    {
        var pointer = Pointer(host);
        pointer.Press(screenPoint);
        pointer.Release();
        host.Step();
    }

    /// <summary>Clicks the centre of the object's rectangle.</summary>
    public static void Click(this HeadlessHost host, SceneObject target) => host.Click(host.ScreenPointOf(target));

    /// <summary>
    /// Presses at <paramref name="from"/> (one frame), moves in <paramref name="frames"/> equal steps to
    /// <paramref name="to"/> (one frame each), then releases there (one frame).
    /// </summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        host.Press(from);
        for (int i = 1; i <= frames; i++)
        {
            host.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
        }

        host.Release();
    }

    /// <summary>Drags from the centre of one object to the centre of another.</summary>
    public static void Drag(this HeadlessHost host, SceneObject from, SceneObject to, int frames = 10) =>
        host.Drag(host.ScreenPointOf(from), host.ScreenPointOf(to), frames);

    /// <summary>An object by its path of names from a scene root, "Canvas/Panel/Button"; null when there is none.</summary>
    public static SceneObject? FindObject(this HeadlessHost host, string path)
    {
        ArgumentNullException.ThrowIfNull(host);
        return SceneObject.Find(path);
    }

    /// <summary>The text the player reads on the object: the first text on it or below it, tags removed.</summary>
    public static string TextOf(this HeadlessHost host, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(target);
        var text = target.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new ArgumentException($"'{target.Name}' shows no text.", nameof(target));
        return text.ShownText;
    }

    private static PointerInput Pointer(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetSubsystem<EventSystem>().Pointer;
    }
}
