/// <summary>One text of a dialog and the area of the close-up it is drawn in.</summary>
public sealed class DialogTextLayout
{
    public LocalizedString text = new(string.Empty, string.Empty);

    /// <summary>Written as the top-left corner ("position") and "size" in picture pixels.</summary>
    public PixelArea area;
}
