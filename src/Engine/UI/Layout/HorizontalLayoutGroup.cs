/*
 * Binds the shared single-line layout to a row: with isVertical false, widths are summed along the
 * group and the largest height counts across it.
 */
namespace Engine.UI;

/// <summary>Lays the children out in a row, left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        // Refills RectChildren, which the calculation below and the later passes read.
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(Axis.Horizontal, isVertical: false);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(Axis.Vertical, isVertical: false);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(Axis.Horizontal, isVertical: false);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(Axis.Vertical, isVertical: false);
}
