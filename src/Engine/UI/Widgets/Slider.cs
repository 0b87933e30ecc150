/*
 * Turns a press or drag into a number in a range and shows that number by moving anchors.
 * OnPointerDown and OnDrag both go through FollowPointer, which turns the pointer's place into a
 * fraction and assigns NormalizedValue; that scales it to the range and hands it to Set.
 * Assignments to the value and its bounds also end in Set, which clamps, stores, redraws and then
 * notifies.
 */
namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0..1 by default) that a press or drag
/// sets from the pointer's place along the slider. The fill rectangle's anchors span up to the value and the
/// handle's anchors sit at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public bool WholeNumbers { get; set; }

    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Re-applies the stored value, so a bound that moves past it pulls it along: with
            // value 2 in 0..10, raising the minimum to 5 stores 5 and notifies. The field needs
            // "this." because plain value is the incoming bound here.
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Clamped to the range (and rounded with <see cref="WholeNumbers"/>); listeners hear of changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        // An empty range gives 0 rather than dividing by zero. A range set backwards still works:
        // from 10 down to 0, value 7.5 gives -2.5 / -10 = 0.25.
        get => maxValue == minValue ? 0 : (value - minValue) / (maxValue - minValue);
        set => Value = float.Lerp(minValue, maxValue, Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool IsVertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void FollowPointer(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        var area = HandleRect?.Parent ?? FillRect?.Parent ?? RectTransform;
        var rect = area.Rect;
        var local = area.ScreenToLocalPoint(eventData.Position);
        float along = IsVertical
            ? (rect.Height > 0 ? (local.Y - rect.YMin) / rect.Height : 0)
            : (rect.Width > 0 ? (local.X - rect.XMin) / rect.Width : 0);
        along = Math.Clamp(along, 0f, 1f);
        // The fraction grows rightwards or upwards, so reversed directions flip it: with
        // TopToBottom, a pointer a quarter of the way up gives 0.75.
        NormalizedValue = IsReversed ? 1 - along : along;
    }

    private void Set(float newValue, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds its upper, so the bounds are ordered
        // first.
        float low = MathF.Min(minValue, maxValue);
        float high = MathF.Max(minValue, maxValue);
        float clamped = Math.Clamp(newValue, low, high);
        if (WholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        if (clamped == value)
        {
            // The value can stay while its fraction moves: 5 in 0..10 sits at 0.5, but at 0.25
            // once the maximum is 20.
            UpdateVisuals();
            return;
        }

        // Stored before the event is raised, so a listener that reads Value sees the new one.
        value = clamped;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        float fraction = NormalizedValue;
        var axis = IsVertical ? Axis.Vertical : Axis.Horizontal;
        if (FillRect is { } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (IsReversed)
            {
                // A reversed fill grows from the far end: fraction 0.25 spans 0.75 to 1.
                min = min.With(axis, 1 - fraction);
            }
            else
            {
                max = max.With(axis, fraction);
            }

            fill.SetShape(min, max, fill.Pivot, fill.SizeDelta);
        }

        if (HandleRect is { } handle)
        {
            float at = IsReversed ? 1 - fraction : fraction;
            handle.SetShape(Vector2.Zero.With(axis, at), Vector2.One.With(axis, at), handle.Pivot, handle.SizeDelta);
        }
    }
}
