namespace Engine.UI;

/// <summary>
/// A deterministic stand-in used until a backend installs real font metrics: every character advances half
/// the size (full width for Japanese and Chinese), ascent 0.8, descent 0.2 and line height 1 times the size.
/// Bold and italic do not change widths.
/// </summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public FontMetrics GetMetrics(Font font, FontStyle style, float size) => new(size * 0.8f, size * 0.2f, size);

    public float MeasureWidth(Font font, FontStyle style, float size, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        float width = 0;
        foreach (char character in text)
        {
            width += TextBreaking.IsWideCharacter(character) ? size : size * 0.5f;
        }

        return width;
    }
}
