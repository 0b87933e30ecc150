/*
 * Resizes its own rectangle, one axis at a time, to the minimum or preferred size that
 * LayoutUtility reports for it. Both axis setters go through Fit with their own mode, and enabling
 * or disabling the component marks the layout dirty.
 */
namespace Engine.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size of its layout elements, per axis.</summary>
public class ContentSizeFitter : UIComponent, ILayoutSelfController
{
    private FitMode horizontalFit = FitMode.Unconstrained;
    private FitMode verticalFit = FitMode.Unconstrained;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set => SetLayoutProperty(ref horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set => SetLayoutProperty(ref verticalFit, value);
    }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, horizontalFit);

    public void SetLayoutVertical() => Fit(Axis.Vertical, verticalFit);

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => SetLayoutDirty();

    private void Fit(Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            // Returns before measuring, so this axis keeps the size it already has.
            return;
        }

        // Only MinSize is tested, so a further mode added to FitMode would be measured as
        // preferred.
        float size = mode == FitMode.MinSize
            ? LayoutUtility.GetMinSize(RectTransform, axis)
            : LayoutUtility.GetPreferredSize(RectTransform, axis);
        RectTransform.SetSizeWithCurrentAnchors(axis, size);
    }
}
