using Engine.UI;

namespace Engine.MonoGame.Text;

/// <summary>
/// Measures text with FontStashSharp from the real font files, exactly as the window draws it (no GPU
/// needed). Widths are advance widths of the font at the size; metrics are the face's own.
/// </summary>
public sealed class FontStashTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary library;
    private readonly FixedWidthTextMeasurer withoutFonts = new();

    // The font library fills its glyph caches while measuring; hosts side by side (parallel tests) share one.
    private readonly Lock gate = new();

    public FontStashTextMeasurer(FontLibrary library)
    {
        this.library = library ?? throw new ArgumentNullException(nameof(library));
    }

    public FontLibrary Library => library;

    /// <summary>Loads the game's fonts (see <see cref="FontLibrary.LoadContent"/>) and makes them the engine's text measuring; returns the library for drawing.</summary>
    public static FontLibrary InstallFromContent(string? contentRoot = null)
    {
        var library = FontLibrary.LoadContent(contentRoot);
        TextMeasuring.Measurer = new FontStashTextMeasurer(library);
        return library;
    }

    public FontMetrics GetMetrics(Font font, FontStyle style, float size)
    {
        lock (gate)
        {
            if (library.GetFace(font, style) is not { } face)
            {
                return withoutFonts.GetMetrics(font, style, size);
            }

            var (ascent, descent, lineHeight) = face.GetMetrics(size);
            return new FontMetrics(ascent, descent, lineHeight);
        }
    }

    public float MeasureWidth(Font font, FontStyle style, float size, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        lock (gate)
        {
            return library.GetFontSystem(font, style) is { } system
                ? system.GetFont(size).MeasureString(text).X
                : withoutFonts.MeasureWidth(font, style, size, text);
        }
    }
}
