namespace Engine.UI;

/// <summary>A component that sets rectangles during layout: widths first (parents before children), then heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
