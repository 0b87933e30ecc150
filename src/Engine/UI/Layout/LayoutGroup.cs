namespace Engine.UI;

/// <summary>
/// Arranges the active children of its object (those not ignoring layout), in sibling order, inside its
/// rectangle minus <see cref="Padding"/>. Positions are measured from the top-left corner; children get
/// top-left anchors. It also reports the size its children need as a layout element.
/// </summary>
public abstract class LayoutGroup : UIComponent, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> rectChildren = new();
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];
    private RectOffset padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectOffset Padding
    {
        get => padding;
        set => SetLayoutProperty(ref padding, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => SetLayoutProperty(ref childAlignment, value);
    }

    /// <summary>The children taking part in the last layout, in sibling order.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => rectChildren;

    public float MinWidth => totalMin[0];

    public float PreferredWidth => totalPreferred[0];

    public float FlexibleWidth => totalFlexible[0];

    public float MinHeight => totalMin[1];

    public float PreferredHeight => totalPreferred[1];

    public float FlexibleHeight => totalFlexible[1];

    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (child.GetComponent<RectTransform>() is { } rect && LayoutUtility.TakesPartInLayout(rect))
            {
                rectChildren.Add(rect);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => SetLayoutDirty();

    protected float GetTotalMinSize(Axis axis) => totalMin[(int)axis];

    protected float GetTotalPreferredSize(Axis axis) => totalPreferred[(int)axis];

    protected float GetTotalFlexibleSize(Axis axis) => totalFlexible[(int)axis];

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, Axis axis)
    {
        totalMin[(int)axis] = min;
        totalPreferred[(int)axis] = preferred;
        totalFlexible[(int)axis] = flexible;
    }

    /// <summary>Padding before the content plus the share of the free space that the alignment puts there.</summary>
    protected float GetStartOffset(Axis axis, float requiredSpaceWithoutPadding)
    {
        float combinedPadding = axis == Axis.Horizontal ? padding.Horizontal : padding.Vertical;
        float available = RectTransform.Size.Get(axis);
        float surplus = available - (requiredSpaceWithoutPadding + combinedPadding);
        return (axis == Axis.Horizontal ? padding.Left : padding.Top) + (surplus * childAlignment.Fraction(axis));
    }

    /// <summary>Places a child at <paramref name="position"/> from the top-left along an axis, and sizes it when a size is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, Axis axis, float position, float? size = null, float scaleFactor = 1f)
    {
        var topLeft = new Vector2(0, 1);
        var sizeDelta = child.SizeDelta;
        if (size is { } newSize)
        {
            sizeDelta = sizeDelta.With(axis, newSize);
        }

        child.SetShape(topLeft, topLeft, child.Pivot, sizeDelta);
        float extent = sizeDelta.Get(axis) * scaleFactor;
        float placed = axis == Axis.Horizontal
            ? position + (extent * child.Pivot.X)
            : -position - (extent * (1 - child.Pivot.Y));
        child.AnchoredPosition = child.AnchoredPosition.With(axis, placed);
    }
}
