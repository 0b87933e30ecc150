namespace Engine.UI;

public sealed partial class RectTransform
{
    private LayoutSizes reportedWidth;
    private LayoutSizes reportedHeight;

    /// <summary>
    /// The rectangle's own layout changed since its last layout pass (its elements' values, its children, its
    /// size): the next pass recomputes it. A new rectangle has never been laid out.
    /// </summary>
    internal bool NeedsLayout { get; set; } = true;

    /// <summary>A rectangle below this one in its group chain needs layout: the next pass goes through this one to it.</summary>
    internal bool NeedsLayoutBelow { get; set; }

    /// <summary>The layout pass that last went through this rectangle (see <see cref="LayoutSystem"/>).</summary>
    internal int LaidOutInPass { get; set; }

    /// <summary>The layout pass that last recomputed this rectangle's own values and arranged its children.</summary>
    internal int RecomputedInPass { get; set; }

    /// <summary>
    /// Reads the sizes the rectangle reports along <paramref name="axis"/> now, keeps them, and tells whether
    /// they differ from those kept the time before (always true the first time).
    /// </summary>
    internal bool ReportSizes(Axis axis)
    {
        var now = new LayoutSizes(LayoutUtility.GetMinSize(this, axis), LayoutUtility.GetPreferredSize(this, axis), LayoutUtility.GetFlexibleSize(this, axis), true);
        ref var kept = ref Reported(axis);
        bool changed = now != kept;
        kept = now;
        return changed;
    }

    /// <summary>Forgets the sizes kept along <paramref name="axis"/>: the next report counts as a change.</summary>
    internal void ForgetReportedSizes(Axis axis) => Reported(axis) = default;

    private ref LayoutSizes Reported(Axis axis) => ref axis == Axis.Horizontal ? ref reportedWidth : ref reportedHeight;
}
