/*
 * Fixes the direction of the base group to a column: each measuring and placing call passes its
 * own axis with isVertical true, and horizontal measuring runs the base step before its own
 * calculation.
 */
namespace Engine.UI;

/// <summary>Lays the children out in a column, top to bottom.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(Axis.Horizontal, isVertical: true);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(Axis.Vertical, isVertical: true);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(Axis.Horizontal, isVertical: true);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(Axis.Vertical, isVertical: true);
}
