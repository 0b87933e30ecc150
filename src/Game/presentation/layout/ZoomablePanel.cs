using Engine;
using Engine.Input;
using Engine.UI;

/// <summary>
/// A pan-and-zoom view: its zoom target is zoomed by the mouse wheel, a pinch of two fingers or the gamepad's
/// right stick (between <see cref="minZoom"/> and <see cref="maxZoom"/>), and moved by a mouse drag started
/// over the panel, one finger or the left stick. The target follows the pointer one to one and never leaves
/// the panel uncovered where it is larger than the panel. Enabling the panel shows the target at zoom 1.
/// </summary>
public sealed class ZoomablePanel : Component
{
    /// <summary>Wheel units per notch of the mouse (the engine reports 120).</summary>
    public const float WheelNotch = 120;

    public RectTransform? zoomTarget;
    public RectTransform? rectTransform;
    public float minZoom = 0.75f;
    public float maxZoom = 3;

    /// <summary>Zoom added per wheel notch is a tenth of this.</summary>
    public float mouseZoomSpeed = 1;

    /// <summary>Canvas units per second at a full tilt of the left stick.</summary>
    public float stickPanSpeed = 1200;

    /// <summary>Zoom per second at a full tilt of the right stick.</summary>
    public float stickZoomSpeed = 1.5f;

    public float zoomFactor = 1;
    public bool mouseDownOverTarget;
    public bool isPinching;
    public float initialFingerDistance;
    public Vector2 touchStartPos;

    private float zoomAtPinchStart = 1;
    private bool touchWasDown;
    private bool mouseWasPressed;

    protected override void OnCreate()
    {
        rectTransform ??= GetComponent<RectTransform>();
        zoomTarget ??= rectTransform;
    }

    protected override void OnEnable() => SetZoom(1);

    protected override void OnFrame()
    {
        if (zoomTarget is null || rectTransform is null)
        {
            return;
        }

        ReadMouse();
        ReadTouches();
        ReadGamepad();
    }

    /// <summary>Sets the zoom, kept within the bounds, and keeps the target over the panel.</summary>
    public void SetZoom(float zoom)
    {
        zoomFactor = Math.Clamp(zoom, minZoom, maxZoom);
        if (zoomTarget is not null)
        {
            zoomTarget.LocalScale = new Vector2(zoomFactor, zoomFactor);
            MoveBy(Vector2.Zero);
        }
    }

    /// <summary>Moves the target by <paramref name="offset"/> (its parent's units), as far as the panel allows.</summary>
    public void MoveBy(Vector2 offset)
    {
        if (zoomTarget is null || rectTransform is null)
        {
            return;
        }

        var slack = Vector2.Max(Vector2.Zero, ((zoomTarget.Size * zoomFactor) - rectTransform.Size) / 2);
        var position = zoomTarget.AnchoredPosition + offset;
        zoomTarget.AnchoredPosition = new Vector2(Math.Clamp(position.X, -slack.X, slack.X), Math.Clamp(position.Y, -slack.Y, slack.Y));
    }

    private void ReadMouse()
    {
        if (InputSystem.GetDevice<Mouse>() is not { } mouse)
        {
            return;
        }

        float wheel = mouse["scroll"].ReadValue<Vector2>().Y / WheelNotch;
        if (wheel != 0)
        {
            SetZoom(zoomFactor + (wheel * mouseZoomSpeed * 0.1f));
        }

        bool pressed = mouse["leftButton"].ReadValue<float>() > 0.5f;
        if (!pressed)
        {
            mouseDownOverTarget = false;
        }
        else if (!mouseWasPressed)
        {
            mouseDownOverTarget = Contains(mouse["position"].ReadValue<Vector2>());
        }
        else if (mouseDownOverTarget)
        {
            MoveBy(ToParentUnits(mouse["delta"].ReadValue<Vector2>()));
        }

        mouseWasPressed = pressed;
    }

    private void ReadTouches()
    {
        if (InputSystem.GetDevice<Touchscreen>() is not { } touch)
        {
            return;
        }

        bool first = touch["touch0/press"].ReadValue<float>() > 0.5f;
        bool second = touch["touch1/press"].ReadValue<float>() > 0.5f;
        var firstPosition = touch["touch0/position"].ReadValue<Vector2>();
        if (first && second)
        {
            float distance = Vector2.Distance(firstPosition, touch["touch1/position"].ReadValue<Vector2>());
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
        else if (first && !isPinching)
        {
            if (touchWasDown)
            {
                MoveBy(ToParentUnits(firstPosition - touchStartPos));
            }

            touchStartPos = firstPosition;
        }
        else if (!first && !second)
        {
            isPinching = false;
        }

        touchWasDown = first;
    }

    private void ReadGamepad()
    {
        if (InputSystem.GetDevice<Gamepad>() is not { } gamepad)
        {
            return;
        }

        var pan = gamepad["leftStick"].ReadValue<Vector2>();
        if (pan != Vector2.Zero)
        {
            MoveBy(-pan * stickPanSpeed * Time.UnscaledDelta);
        }

        float zoom = gamepad["rightStick"].ReadValue<Vector2>().Y;
        if (zoom != 0)
        {
            SetZoom(zoomFactor + (zoom * stickZoomSpeed * Time.UnscaledDelta));
        }
    }

    private bool Contains(Vector2 screenPoint) =>
        rectTransform is not null && Rect.Bounding(rectTransform.GetWorldCorners()).Contains(screenPoint);

    private Vector2 ToParentUnits(Vector2 screenDelta)
    {
        var scale = zoomTarget?.Parent?.LossyScale ?? Vector2.One;
        return new Vector2(screenDelta.X / scale.X, screenDelta.Y / scale.Y);
    }
}
