/*
 * Supplies layout sizes as plain stored values, which the layout reads through ILayoutElement.
 * Nothing is derived from children or from the rectangle, so the values stay as set until a setter
 * changes them, and the order of the layout passes does not affect them.
 */
namespace Engine.UI;

/// <summary>
/// Overrides the layout sizes of its object (priority 1, above the object's own graphics); a negative value
/// leaves a size to the others. <see cref="IgnoreLayout"/> takes the object out of its parent's group.
/// </summary>
public class LayoutElement : UIComponent, ILayoutElement, ILayoutIgnorer
{
    private bool ignoreLayout;
    /// <summary>
    /// The sizes start at -1, so a newly added element overrides nothing until one is set.
    /// </summary>
    private float minWidth = -1;
    private float minHeight = -1;
    private float preferredWidth = -1;
    private float preferredHeight = -1;
    private float flexibleWidth = -1;
    private float flexibleHeight = -1;
    /// <summary>
    /// One above the 0 of LayoutGroup, so a size set here wins over what a group on the same object
    /// works out from its children.
    /// </summary>
    private int layoutPriority = 1;

    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => SetLayoutProperty(ref ignoreLayout, value);
    }

    public float MinWidth
    {
        get => minWidth;
        set => SetLayoutProperty(ref minWidth, value);
    }

    public float MinHeight
    {
        get => minHeight;
        set => SetLayoutProperty(ref minHeight, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => SetLayoutProperty(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => SetLayoutProperty(ref preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => SetLayoutProperty(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => SetLayoutProperty(ref flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => layoutPriority;
        set => SetLayoutProperty(ref layoutPriority, value);
    }

    /// <summary>
    /// Empty because the values are ready before the pass begins.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>
    /// Enabling or disabling changes which sizes count for the object, so the layout is marked in
    /// both cases.
    /// </summary>
    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => SetLayoutDirty();
}
