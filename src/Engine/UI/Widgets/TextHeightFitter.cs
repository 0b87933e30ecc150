namespace Engine.UI;

/// <summary>
/// Keeps the text on its object inside the height of its rectangle: a text too long for it is drawn smaller,
/// one point at a time down to <see cref="MinimumFontSize"/>; a shorter one goes back up to the size the text
/// had when the fitter was added. Refits when the text, its width or its height changes, at the next frame.
/// </summary>
public sealed class TextHeightFitter : Component
{
    private Text? text;
    private float designedFontSize;
    private (string Value, Vector2 Size)? fitted;

    public float MinimumFontSize { get; set; } = 16;

    protected internal override void OnCreate()
    {
        text = GetComponent<Text>();
        designedFontSize = text?.FontSize ?? 0;
    }

    protected internal override void OnFrame()
    {
        if (text is null)
        {
            return;
        }

        var size = text.RectTransform.Size;
        if (fitted is { } last && last.Value == text.Value && last.Size == size)
        {
            return;
        }

        Fit(text, size.Y);
        fitted = (text.Value, size);
    }

    private void Fit(Text target, float height)
    {
        target.FontSize = designedFontSize;
        while (target.FontSize > MinimumFontSize && target.PreferredHeight > height)
        {
            target.FontSize = Math.Max(MinimumFontSize, target.FontSize - 1);
        }
    }
}
