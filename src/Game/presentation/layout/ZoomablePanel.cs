using Engine;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A pan-and-zoom view: its zoom target is zoomed by the mouse wheel over the panel, a pinch of two fingers or,
/// once zoomed in, the gamepad's right stick (between <see cref="minZoom"/> and <see cref="maxZoom"/>), and moved
/// by a drag started over the panel (the mouse or a finger, through the pointer) or, once zoomed in, the left
/// stick; zoomed in, a tap brings the tapped spot to the middle, for a player who would rather not hold a drag.
/// The target follows the pointer one to one and never leaves the panel uncovered where it is larger than the
/// panel. Enabling the panel shows the target at zoom 1.
/// </summary>
public sealed partial class ZoomablePanel : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerClickHandler
{
    /// <summary>Zoom added per wheel notch, before <see cref="mouseZoomSpeed"/>.</summary>
    public const float ZoomPerNotch = 0.1f;

    public RectTransform? zoomTarget;
    public RectTransform? rectTransform;
    public float minZoom = 0.75f;
    public float maxZoom = 3;

    /// <summary>Wheel factor: a notch adds a tenth of this.</summary>
    public float mouseZoomSpeed = 1;

    /// <summary>Canvas units per second at a full tilt of the left stick.</summary>
    public float stickPanSpeed = 1200;

    /// <summary>Zoom per second at a full tilt of the right stick.</summary>
    public float stickZoomSpeed = 1.5f;

    public float zoomFactor = 1;
    public bool mouseDownOverTarget;
    public bool isPinching;
    public float initialFingerDistance;

    private float zoomAtPinchStart = 1;

    protected override void OnCreate()
    {
        rectTransform ??= GetComponent<RectTransform>();
        zoomTarget ??= rectTransform;
        CreateDragTutorial();
    }

    protected override void OnEnable() => SetZoomed(false, instant: true);

    protected override void OnFrame()
    {
        if (zoomTarget is null || rectTransform is null || isAnimating)
        {
            return;
        }

        ReadPinch();
        ReadGamepad();
    }

    /// <summary>Sets the zoom, kept within the bounds, and keeps the target over the panel.</summary>
    public void SetZoom(float zoom)
    {
        float clamped = Math.Clamp(zoom, minZoom, maxZoom);
        bool changed = clamped != zoomFactor;
        zoomFactor = clamped;
        if (zoomTarget is not null)
        {
            zoomTarget.LocalScale = new Vector2(zoomFactor, zoomFactor);
            MoveBy(Vector2.Zero);
        }

        if (changed)
        {
            OnViewChanged();
        }

        UpdateZoomedState();
    }

    /// <summary>Moves the target by <paramref name="offset"/> (its parent's units), as far as the panel allows; true when it moved.</summary>
    public bool MoveBy(Vector2 offset)
    {
        if (zoomTarget is null || rectTransform is null)
        {
            return false;
        }

        var before = zoomTarget.AnchoredPosition;
        zoomTarget.AnchoredPosition = Clamped(before + offset);
        return zoomTarget.AnchoredPosition != before;
    }

    // As far as the target, at its zoom, still covers the panel.
    private Vector2 Clamped(Vector2 position)
    {
        if (zoomTarget is null || rectTransform is null)
        {
            return position;
        }

        var slack = Vector2.Max(Vector2.Zero, ((zoomTarget.Size * zoomFactor) - rectTransform.Size) / 2);
        return new Vector2(Math.Clamp(position.X, -slack.X, slack.X), Math.Clamp(position.Y, -slack.Y, slack.Y));
    }

    public void OnBeginDrag(PointerEventData eventData) => mouseDownOverTarget = true;

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!mouseDownOverTarget || isAnimating || isPinching)
        {
            return;
        }

        if (MoveBy(ToParentUnits(eventData.Delta)))
        {
            OnViewChanged();
            RaisePanelMoved();
        }
    }

    public void OnEndDrag(PointerEventData eventData) => mouseDownOverTarget = false;

    /// <summary>Zoomed in, the tapped spot of the target slides to the middle of the panel, as far as the panel allows.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsZoomed || isAnimating || zoomTarget is null || rectTransform is null)
        {
            return;
        }

        var middle = rectTransform.WorldRect.Center;
        var target = Clamped(zoomTarget.AnchoredPosition + zoomTarget.ScreenToAnchoredVector(middle - eventData.Position));
        OnViewChanged();
        zoomTarget.TweenAnchoredPosition(target, tweenDuration).SetTarget(zoomTarget);
    }

    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!isAnimating && eventData.ScrollDelta.Y != 0)
        {
            SetZoom(zoomFactor + (eventData.ScrollDelta.Y * ZoomPerNotch * mouseZoomSpeed));
        }
    }

    // The first finger also drives the pointer (and so the drag); a second one makes it a pinch.
    private void ReadPinch()
    {
        if (InputSystem.GetDevice<Touchscreen>() is not { } touch)
        {
            return;
        }

        bool first = touch["touch0/press"].ReadValue<float>() > 0.5f;
        bool second = touch["touch1/press"].ReadValue<float>() > 0.5f;
        if (first && second)
        {
            float distance = Vector2.Distance(touch["touch0/position"].ReadValue<Vector2>(), touch["touch1/position"].ReadValue<Vector2>());
            if (!isPinching)
            {
                isPinching = true;
                initialFingerDistance = distance;
                zoomAtPinchStart = zoomFactor;
            }
            else if (initialFingerDistance > 0)
            {
                SetZoom(zoomAtPinchStart * distance / initialFingerDistance);
            }
        }
        else if (!first && !second)
        {
            isPinching = false;
        }
    }

    // Zoomed out the sticks move the focus; zoomed in they move and zoom the picture.
    private void ReadGamepad()
    {
        if (!IsZoomed || InputSystem.GetDevice<Gamepad>() is not { } gamepad)
        {
            return;
        }

        var pan = gamepad["leftStick"].ReadValue<Vector2>();
        if (pan != Vector2.Zero && MoveBy(-pan * stickPanSpeed * Time.UnscaledDelta))
        {
            OnViewChanged();
            RaisePanelMoved();
        }

        float zoom = gamepad["rightStick"].ReadValue<Vector2>().Y;
        if (zoom != 0)
        {
            SetZoom(zoomFactor + (zoom * stickZoomSpeed * Time.UnscaledDelta));
        }
    }

    private Vector2 ToParentUnits(Vector2 screenDelta)
    {
        var scale = zoomTarget?.Parent?.LossyScale ?? Vector2.One;
        return new Vector2(screenDelta.X / scale.X, screenDelta.Y / scale.Y);
    }
}
