namespace Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle unless
/// set). At the edges the content stops (clamped) or stretches and springs back in about
/// <see cref="Elasticity"/> seconds (elastic). After a drag it glides on with <see cref="Inertia"/>, slowing
/// by <see cref="DecelerationRate"/> per second, until it stops. It moves in real time, after OnFrame.
/// </summary>
public class ScrollRect : UIComponent, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Vector2 previousPosition;
    private Vector2 velocity;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back (elastic).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per unit of scroll-wheel movement.</summary>
    public float ScrollSensitivity { get; set; } = 20f;

    /// <summary>Speed of the content in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform View => Viewport ?? RectTransform;

    /// <summary>Scroll position per axis: 0 at the left / bottom edge of the content, 1 at the right / top edge.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (content, view) = Bounds(Vector2.Zero);
            return new Vector2(Normalized(content, view, Axis.Horizontal), Normalized(content, view, Axis.Vertical));
        }

        set
        {
            if (Content is not { } content)
            {
                return;
            }

            var (bounds, view) = Bounds(Vector2.Zero);
            var position = content.AnchoredPosition;
            foreach (var axis in new[] { Axis.Horizontal, Axis.Vertical })
            {
                float hidden = bounds.Size.Get(axis) - view.Size.Get(axis);
                float wantedMin = view.Min.Get(axis) - (value.Get(axis) * hidden);
                position = position.With(axis, position.Get(axis) + (wantedMin - bounds.Min.Get(axis)));
            }

            SetContentPosition(position);
        }
    }

    /// <summary>Stops gliding at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is not { } content || !IsActiveAndEnabled)
        {
            return;
        }

        pointerStartLocal = View.ScreenToLocalPoint(eventData.PressPosition);
        contentStartPosition = content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is not { } content)
        {
            return;
        }

        var pointerDelta = View.ScreenToLocalPoint(eventData.Position) - pointerStartLocal;
        var position = contentStartPosition + pointerDelta;
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var viewSize = View.Rect.Size;
            position = new Vector2(
                offset.X != 0 ? position.X - RubberDelta(offset.X, viewSize.X) : position.X,
                offset.Y != 0 ? position.Y - RubberDelta(offset.Y, viewSize.Y) : position.Y);
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is not { } content)
        {
            return;
        }

        var delta = eventData.ScrollDelta * ScrollSensitivity;
        var position = content.AnchoredPosition + new Vector2(-delta.X, -delta.Y);
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void OnFrame()
    {
        if (Content is not { } content)
        {
            return;
        }

        float deltaTime = Engine.Time.UnscaledDelta;
        if (deltaTime <= 0)
        {
            return;
        }

        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            position = new Vector2(Glide(position.X, offset.X, Axis.Horizontal, deltaTime), Glide(position.Y, offset.Y, Axis.Vertical, deltaTime));
            if (MovementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (IsDragging && Inertia)
        {
            var newVelocity = (content.AnchoredPosition - previousPosition) / deltaTime;
            velocity = Vector2.Lerp(velocity, newVelocity, MathF.Min(1f, deltaTime * 10));
        }

        previousPosition = content.AnchoredPosition;
    }

    private float Glide(float position, float offset, Axis axis, float deltaTime)
    {
        float speed = velocity.Get(axis);
        if (MovementType == MovementType.Elastic && offset != 0)
        {
            position = SmoothDamp(position, position + offset, ref speed, Elasticity, deltaTime);
            if (MathF.Abs(speed) < 1)
            {
                speed = 0;
            }
        }
        else if (Inertia)
        {
            speed *= MathF.Pow(DecelerationRate, deltaTime);
            if (MathF.Abs(speed) < 1)
            {
                speed = 0;
            }

            position += speed * deltaTime;
        }
        else
        {
            speed = 0;
        }

        velocity = velocity.With(axis, speed);
        return position;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is not { } content)
        {
            return;
        }

        position = new Vector2(Horizontal ? position.X : content.AnchoredPosition.X, Vertical ? position.Y : content.AnchoredPosition.Y);
        if (position == content.AnchoredPosition)
        {
            return;
        }

        content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside the edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (content, view) = Bounds(delta);
        return new Vector2(Horizontal ? AxisOffset(content, view, Axis.Horizontal) : 0, Vertical ? AxisOffset(content, view, Axis.Vertical) : 0);
    }

    private static float AxisOffset(Rect content, Rect view, Axis axis)
    {
        if (content.Min.Get(axis) > view.Min.Get(axis))
        {
            return view.Min.Get(axis) - content.Min.Get(axis);
        }

        return content.Max.Get(axis) < view.Max.Get(axis) ? view.Max.Get(axis) - content.Max.Get(axis) : 0;
    }

    /// <summary>
    /// The content's bounds in the viewport's space (moved by <paramref name="delta"/>); content smaller than
    /// the view counts as view-sized around its pivot, so it rests aligned by its pivot.
    /// </summary>
    private (Rect Content, Rect View) Bounds(Vector2 delta)
    {
        // Asked every frame and only reading: the view's and content's world matrices are worked out once here.
        using var reading = RectTransform.FreezeForReading();
        var view = View.Rect;
        if (Content is not { } content)
        {
            return (view, view);
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        content.GetWorldCorners(corners);
        for (int i = 0; i < 4; i++)
        {
            corners[i] = View.InverseTransformPoint(corners[i]);
        }

        var bounds = Rect.Bounding(corners);
        var min = bounds.Min + delta;
        var max = bounds.Max + delta;
        var grow = Vector2.Max(Vector2.Zero, view.Size - bounds.Size);
        min -= Vector2.Scale(grow, content.Pivot);
        max += Vector2.Scale(grow, Vector2.One - content.Pivot);
        return (Rect.FromMinMax(min, max), view);
    }

    private static float Normalized(Rect content, Rect view, Axis axis)
    {
        float hidden = content.Size.Get(axis) - view.Size.Get(axis);
        return hidden <= 0 ? 0 : Math.Clamp((view.Min.Get(axis) - content.Min.Get(axis)) / hidden, 0f, 1f);
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (speed + (omega * change)) * deltaTime;
        speed = (speed - (omega * temp)) * decay;
        float result = target + ((change + temp) * decay);
        if ((target - current > 0) == (result > target))
        {
            result = target;
            speed = 0;
        }

        return result;
    }
}
