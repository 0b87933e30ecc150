namespace Engine.UI;

/// <summary>
/// Turns the pointer's samples into user-interface events in the PointerEvents stage of each frame. For each
/// sample: exit and enter (exits deepest first up to the common parent, then enters), then down, begin drag
/// (once the pointer is <see cref="DragThreshold"/> pixels from the press), drag, and at the release: up,
/// click, drop, end drag, in that order. A press selects the nearest selectable handler (or clears the
/// selection).
/// </summary>
public sealed class EventSystem : IEngineSubsystem
{
    /// <summary>Seconds within which a second press on the same object counts up <see cref="PointerEventData.ClickCount"/>.</summary>
    private const double MultiClickSeconds = 0.3;

    private readonly PointerEventData data = new();
    private readonly EventData selectionData = new();
    private EngineHost? host;
    private bool wasPressed;
    private bool wasPresent;
    private int raycastTargetsVersion = -1;

    /// <summary>The running host's event system (created on first use), or null without a host.</summary>
    public static EventSystem? Current => EngineHost.Current?.GetSubsystem<EventSystem>();

    /// <summary>Where the backend (or a test) feeds the pointer.</summary>
    public PointerInput Pointer { get; } = new();

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer's event data as last updated.</summary>
    public PointerEventData PointerData => data;

    /// <summary>The selected object (the last pressed selectable, or set by code), or null.</summary>
    public SceneObject? SelectedObject { get; private set; }

    /// <summary>
    /// Raised for every press, wherever it lands (on nothing too), before the press reaches what lies under
    /// the pointer: a popup that closes on any press listens here and still lets the press through.
    /// </summary>
    public event Action<PointerEventData>? PointerPressed;

    /// <summary>True when the pointer is over a raycast-target graphic.</summary>
    public bool IsPointerOverUI => data.PointerCurrentRaycast is not null;

    public void Attach(EngineHost engineHost)
    {
        ArgumentNullException.ThrowIfNull(engineHost);
        host = engineHost;
        engineHost.AddFrameHandler(FrameStage.PointerEvents, ProcessFrame);
    }

    /// <summary>Selects <paramref name="target"/> (null clears): the old one gets deselect, then the new one select.</summary>
    public void SetSelectedObject(SceneObject? target)
    {
        if (SelectedObject == target)
        {
            return;
        }

        var previous = SelectedObject;
        SelectedObject = target;
        selectionData.Reset();
        EventDispatch.Execute<IDeselectHandler>(previous, handler => handler.OnDeselect(selectionData));
        EventDispatch.Execute<ISelectHandler>(target, handler => handler.OnSelect(selectionData));
    }

    /// <summary>Handles every queued pointer sample; with none, refreshes what is under the still pointer.</summary>
    public void ProcessFrame()
    {
        if (SelectedObject is not null && !EngineObject.IsAlive(SelectedObject))
        {
            SelectedObject = null;
        }

        bool any = false;
        while (Pointer.TryTake(out var sample))
        {
            any = true;
            Process(sample, still: false);
        }

        if (!any && wasPresent)
        {
            Process(new PointerSample(data.Position, wasPressed, Vector2.Zero, Present: true, data.Device), still: true);
        }
    }

    private void Process(PointerSample sample, bool still)
    {
        var previousHit = data.PointerCurrentRaycast;
        data.Reset();
        data.Delta = wasPresent ? sample.Position - data.Position : Vector2.Zero;
        data.Position = sample.Position;
        data.Device = sample.Device;
        data.ScrollDelta = sample.Scroll;
        var hit = sample.Present ? Raycast(sample.Position, still, previousHit) : null;
        data.PointerCurrentRaycast = hit;
        var over = hit?.SceneObject;
        if (sample.Pressed && !wasPressed)
        {
            UpdateHover(over);
            Press(over);
        }
        else if (!sample.Pressed && wasPressed)
        {
            Drag();
            Release(over);
            UpdateHover(over);
        }
        else
        {
            UpdateHover(over);
            if (sample.Pressed)
            {
                Drag();
            }
        }

        if (sample.Scroll != Vector2.Zero)
        {
            EventDispatch.ExecuteHierarchy<IScrollHandler>(over, handler => handler.OnScroll(data));
        }

        wasPressed = sample.Pressed;
        wasPresent = sample.Present;
    }

    /// <summary>
    /// What lies under the pointer. The frame drawn last answers when there is one (no walk over every canvas); a
    /// still pointer keeps its last hit (<paramref name="lastHit"/>) while that frame's raycast targets are those it was found among.
    /// </summary>
    private RaycastResult? Raycast(Vector2 position, bool still, RaycastResult? lastHit)
    {
        if (host?.FindSubsystem<UISystem>()?.DrawnLastFrame is not { } drawn)
        {
            raycastTargetsVersion = -1;
            return Raycaster.Raycast(position);
        }

        if (still && raycastTargetsVersion == drawn.TargetsVersion && (lastHit is null || FrameDrawList.IsHittable(lastHit.Graphic)))
        {
            return lastHit;
        }

        raycastTargetsVersion = drawn.TargetsVersion;
        return drawn.Raycast(position);
    }

    private void Press(SceneObject? over)
    {
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        PointerPressed?.Invoke(data);
        data.EligibleForClick = true;
        data.Dragging = false;
        var selectable = EventDispatch.GetEventHandler<ISelectHandler>(over);
        SetSelectedObject(selectable);
        var pressed = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(over, handler => handler.OnPointerDown(data))
            ?? EventDispatch.GetEventHandler<IPointerClickHandler>(over);
        double now = host?.Time.UnscaledNow ?? 0;
        data.ClickCount = pressed is not null && pressed == data.PointerPress && now - data.ClickTime < MultiClickSeconds ? data.ClickCount + 1 : 1;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = EventDispatch.GetEventHandler<IDragHandler>(over);
        EventDispatch.Execute<IInitializePotentialDragHandler>(data.PointerDrag, handler => handler.OnInitializePotentialDrag(data));
    }

    private void Drag()
    {
        if (!EngineObject.IsAlive(data.PointerDrag))
        {
            return;
        }

        if (!data.Dragging && (data.Position - data.PressPosition).Length >= DragThreshold)
        {
            data.Dragging = true;
            EventDispatch.Execute<IBeginDragHandler>(data.PointerDrag, handler => handler.OnBeginDrag(data));
            if (data.PointerPress != data.PointerDrag)
            {
                EventDispatch.Execute<IPointerUpHandler>(data.PointerPress, handler => handler.OnPointerUp(data));
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }

        if (data.Dragging && data.IsPointerMoving)
        {
            EventDispatch.Execute<IDragHandler>(data.PointerDrag, handler => handler.OnDrag(data));
        }
    }

    private void Release(SceneObject? over)
    {
        EventDispatch.Execute<IPointerUpHandler>(data.PointerPress, handler => handler.OnPointerUp(data));
        var clickHandler = EventDispatch.GetEventHandler<IPointerClickHandler>(over);
        if (data.EligibleForClick && data.PointerPress is not null && data.PointerPress == clickHandler)
        {
            data.ClickTime = host?.Time.UnscaledNow ?? 0;
            EventDispatch.Execute<IPointerClickHandler>(data.PointerPress, handler => handler.OnPointerClick(data));
        }

        bool dragged = data.Dragging && EngineObject.IsAlive(data.PointerDrag);
        if (dragged)
        {
            EventDispatch.ExecuteHierarchy<IDropHandler>(over, handler => handler.OnDrop(data));
        }

        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (dragged)
        {
            EventDispatch.Execute<IEndDragHandler>(data.PointerDrag, handler => handler.OnEndDrag(data));
        }

        data.Dragging = false;
        data.PointerDrag = null;
    }

    /// <summary>Sends exits to the objects left (deepest first) and enters to the objects entered (deepest first), up to their common parent.</summary>
    private void UpdateHover(SceneObject? target)
    {
        data.HoveredList.RemoveAll(node => !EngineObject.IsAlive(node));
        if (target is null || !EngineObject.IsAlive(data.PointerEnter))
        {
            foreach (var node in data.HoveredList.ToArray())
            {
                EventDispatch.Execute<IPointerExitHandler>(node, handler => handler.OnPointerExit(data));
            }

            data.HoveredList.Clear();
            data.PointerEnter = null;
            if (target is null)
            {
                return;
            }
        }

        if (data.PointerEnter == target)
        {
            return;
        }

        var commonRoot = CommonRoot(data.PointerEnter, target);
        for (var node = data.PointerEnter; node is not null && node != commonRoot; node = node.Parent)
        {
            EventDispatch.Execute<IPointerExitHandler>(node, handler => handler.OnPointerExit(data));
            data.HoveredList.Remove(node);
        }

        data.PointerEnter = target;
        for (var node = target; node is not null && node != commonRoot; node = node.Parent)
        {
            EventDispatch.Execute<IPointerEnterHandler>(node, handler => handler.OnPointerEnter(data));
            data.HoveredList.Add(node);
        }
    }

    private static SceneObject? CommonRoot(SceneObject? first, SceneObject? second)
    {
        for (var node = first; node is not null; node = node.Parent)
        {
            if (second is not null && second.IsChildOf(node))
            {
                return node;
            }
        }

        return null;
    }
}
