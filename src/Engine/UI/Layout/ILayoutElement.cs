namespace Engine.UI;

/// <summary>
/// A component that reports sizes to the layout. The layout asks horizontal values first (children before
/// parents), then vertical values after widths have been set, so a height may depend on the width.
/// A negative value means "no opinion".
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called before the horizontal values are read.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called before the vertical values are read, after widths were set.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Among the elements of one object the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}
