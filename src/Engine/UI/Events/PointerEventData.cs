namespace Engine.UI;

/// <summary>The state of the pointer handed to every pointer handler (one object, updated as the pointer moves).</summary>
public sealed class PointerEventData : EventData
{
    /// <summary>Screen position now (pixels, y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current or last press happened.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Scroll-wheel movement of a scroll event.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that received the press (its down or click handler), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object actually hit at the press (maybe a child of <see cref="PointerPress"/>).</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object being dragged (the drag handler found at the press), or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The deepest object the pointer is over that got an enter event, or null.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>What the pointer hits now.</summary>
    public RaycastResult? PointerCurrentRaycast { get; internal set; }

    /// <summary>What the pointer hit at the press.</summary>
    public RaycastResult? PointerPressRaycast { get; internal set; }

    /// <summary>The objects the pointer is over, each of which got an enter event.</summary>
    public IReadOnlyList<SceneObject> Hovered => HoveredList;

    /// <summary>A drag has begun and not yet ended.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>A release now would click the pressed object.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Presses on the same object in quick succession (1 for a single click).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Real time of the last click.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>The device the pointer came from.</summary>
    public PointerDevice Device { get; internal set; }

    /// <summary>True when the pointer moved since the previous event.</summary>
    public bool IsPointerMoving => Delta.LengthSquared > 0;

    internal List<SceneObject> HoveredList { get; } = new();
}
