/*
 * Measures and places children in a single line for both directions; a subclass passes isVertical
 * and calls the two protected methods from its layout passes. CalculateAlongAxis stores the totals
 * for an axis, and SetChildrenAlongAxis later reads them back to decide how far children shrink or
 * grow, so for each axis the calculation has to come first. Both take child sizes from
 * GetChildSizes and scale them alike, which keeps the placed children consistent with the stored
 * totals.
 */
namespace Engine.UI;

/// <summary>
/// Lays the children out in one row or column with <see cref="Spacing"/> between them. With control of the
/// child size a child gets between its minimum and preferred size as the room allows, plus a share of any
/// surplus by its flexible size (force expand makes every flexible size at least 1).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool childForceExpandWidth = true;
    private bool childForceExpandHeight = true;
    private bool childControlWidth = true;
    private bool childControlHeight = true;
    private bool childScaleWidth;
    private bool childScaleHeight;
    private bool reverseArrangement;

    public float Spacing
    {
        get => spacing;
        set => SetLayoutProperty(ref spacing, value);
    }

    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => SetLayoutProperty(ref childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => SetLayoutProperty(ref childForceExpandHeight, value);
    }

    /// <summary>The group sets its children's widths (else it keeps their own).</summary>
    public bool ChildControlWidth
    {
        get => childControlWidth;
        set => SetLayoutProperty(ref childControlWidth, value);
    }

    /// <summary>The group sets its children's heights (else it keeps their own).</summary>
    public bool ChildControlHeight
    {
        get => childControlHeight;
        set => SetLayoutProperty(ref childControlHeight, value);
    }

    /// <summary>Children's local scale counts in their size.</summary>
    public bool ChildScaleWidth
    {
        get => childScaleWidth;
        set => SetLayoutProperty(ref childScaleWidth, value);
    }

    public bool ChildScaleHeight
    {
        get => childScaleHeight;
        set => SetLayoutProperty(ref childScaleHeight, value);
    }

    /// <summary>Lays the children out from the last sibling to the first.</summary>
    public bool ReverseArrangement
    {
        get => reverseArrangement;
        set => SetLayoutProperty(ref reverseArrangement, value);
    }

    /// <summary>Sums the children's sizes along the group's direction and takes the largest across it.</summary>
    protected void CalculateAlongAxis(Axis axis, bool isVertical)
    {
        float combinedPadding = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        // True when the axis runs across the line: heights in a row, widths in a column.
        bool acrossGroup = isVertical ^ (axis == Axis.Vertical);
        float totalMin = combinedPadding;
        float totalPreferred = combinedPadding;
        float totalFlexible = 0;
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = GetChildSizes(child, axis);
            float scale = ScaleFactor(child, axis);
            min *= scale;
            preferred *= scale;
            flexible *= scale;
            if (acrossGroup)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }

        // The loop adds a gap after each child, so the last one is taken off: minimums 50 and 70
        // with spacing 10 and padding 20 give 20 + 60 + 80 - 10 = 150. Without children no gap was
        // added, and the total stays at the padding.
        if (!acrossGroup && RectChildren.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        // Preferred is raised to at least the minimum, so the range between them, used as a
        // divisor when placing, is not negative.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    /// <summary>Positions (and with control, sizes) the children along one axis.</summary>
    protected void SetChildrenAlongAxis(Axis axis, bool isVertical)
    {
        float size = RectTransform.Size.Get(axis);
        bool controlSize = ControlsSize(axis);
        float alignment = ChildAlignment.Fraction(axis);
        bool acrossGroup = isVertical ^ (axis == Axis.Vertical);
        float combinedPadding = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        if (acrossGroup)
        {
            float innerSize = size - combinedPadding;
            foreach (var child in Ordered())
            {
                var (min, preferred, flexible) = GetChildSizes(child, axis);
                float scale = ScaleFactor(child, axis);
                // A child fills the inner size but does not go below its minimum, nor above its
                // preferred size unless it is flexible. With an inner size of 100, minimum 20 and
                // preferred 60 it gets 60, or 100 if flexible. The inner Math.Max keeps the bounds
                // in order, since Math.Clamp throws when the lower one is greater.
                float required = Math.Clamp(innerSize, min, MathF.Max(min, flexible > 0 ? size : preferred));
                float start = GetStartOffset(axis, required * scale);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required, scale);
                }
                else
                {
                    // The child keeps its own size and is aligned within its cell: a child of 40
                    // in a cell of 100 with fraction 0.5 moves by 30.
                    float offsetInCell = (required - child.SizeDelta.Get(axis)) * alignment;
                    SetChildAlongAxis(child, axis, start + offsetInCell, scaleFactor: scale);
                }
            }

            return;
        }

        float position = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0;
        float totalPreferred = GetTotalPreferredSize(axis);
        float totalFlexible = GetTotalFlexibleSize(axis);
        float surplus = size - totalPreferred;
        if (surplus > 0)
        {
            if (totalFlexible == 0)
            {
                // Nobody takes the surplus, so the whole line is aligned in it. The stored total
                // includes padding, which GetStartOffset adds itself, so it is taken off here.
                position = GetStartOffset(axis, totalPreferred - combinedPadding);
            }
            else
            {
                // Surplus for each unit of flexible size: 60 to share between flexible sizes 1 and
                // 2 gives 20, so the children grow by 20 and 40.
                flexibleMultiplier = surplus / totalFlexible;
            }
        }

        float totalMin = GetTotalMinSize(axis);
        // How far children get from minimum to preferred, from 0 to 1. With totals of 100 and 200
        // and a size of 150 it is 0.5, so a child with minimum 40 and preferred 80 gets 60. Equal
        // totals are handled apart to avoid dividing by zero; below the total minimum children
        // keep their minimums and run past the group's edge.
        float minToPreferred = totalMin == totalPreferred ? 0 : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        foreach (var child in Ordered())
        {
            var (min, preferred, flexible) = GetChildSizes(child, axis);
            float scale = ScaleFactor(child, axis);
            float childSize = min + ((preferred - min) * minToPreferred) + (flexible * flexibleMultiplier);
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize, scale);
            }
            else
            {
                float offsetInCell = (childSize - child.SizeDelta.Get(axis)) * alignment;
                SetChildAlongAxis(child, axis, position + offsetInCell, scaleFactor: scale);
            }

            // Advances by the scaled size because the totals were summed from scaled sizes; the
            // child itself is given the unscaled size.
            position += (childSize * scale) + spacing;
        }
    }

    /// <summary>
    /// Reverse yields a reversed sequence and leaves RectChildren in sibling order for the other
    /// passes.
    /// </summary>
    private IEnumerable<RectTransform> Ordered() => reverseArrangement ? RectChildren.Reverse() : RectChildren;

    private bool ControlsSize(Axis axis) => axis == Axis.Horizontal ? childControlWidth : childControlHeight;

    private float ScaleFactor(RectTransform child, Axis axis) =>
        (axis == Axis.Horizontal ? childScaleWidth : childScaleHeight) ? child.LocalScale.Get(axis) : 1f;

    /// <summary>
    /// Without control of the size, the child's own size is both minimum and preferred, so its cell
    /// cannot shrink. Force expand still applies then: the cell takes a share of the surplus while
    /// the child inside keeps its size.
    /// </summary>
    private (float Min, float Preferred, float Flexible) GetChildSizes(RectTransform child, Axis axis)
    {
        float min;
        float preferred;
        float flexible;
        if (ControlsSize(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = child.SizeDelta.Get(axis);
            preferred = min;
            flexible = 0;
        }

        bool forceExpand = axis == Axis.Horizontal ? childForceExpandWidth : childForceExpandHeight;
        return (min, preferred, forceExpand ? MathF.Max(flexible, 1) : flexible);
    }
}
