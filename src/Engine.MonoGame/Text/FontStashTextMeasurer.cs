using Engine.UI;

namespace Engine.MonoGame.Text;

/// <summary>
/// Measures text with FontStashSharp from the real font files, exactly as the window draws it (no GPU
/// needed). Widths are advance widths of the font at the size; metrics are the face's own.
/// </summary>
public sealed class FontStashTextMeasurer : ITextMeasurer
{
    private readonly Task<FontLibrary> loading;
    private readonly FixedWidthTextMeasurer withoutFonts = new();

    // The font library fills its glyph caches while measuring; hosts side by side (parallel tests) share one.
    private readonly Lock gate = new();

    public FontStashTextMeasurer(FontLibrary library)
        : this(Task.FromResult(library ?? throw new ArgumentNullException(nameof(library))))
    {
    }

    /// <summary>Measures with the library <paramref name="loading"/> gives; the first measuring waits for it.</summary>
    public FontStashTextMeasurer(Task<FontLibrary> loading)
    {
        this.loading = loading ?? throw new ArgumentNullException(nameof(loading));
    }

    /// <summary>The fonts, once loaded (waits for them).</summary>
    public FontLibrary Library => loading.GetAwaiter().GetResult();

    /// <summary>Loads the game's fonts (see <see cref="FontLibrary.LoadContent"/>) and makes them the engine's text measuring; returns the library for drawing.</summary>
    public static FontLibrary InstallFromContent(string? contentRoot = null)
    {
        var library = FontLibrary.LoadContent(contentRoot);
        TextMeasuring.Measurer = new FontStashTextMeasurer(library);
        return library;
    }

    /// <summary>
    /// Starts loading the game's fonts on a worker thread and makes them the engine's text measuring at once: a
    /// measuring before they are loaded waits for them. The task gives the library for drawing.
    /// </summary>
    public static Task<FontLibrary> InstallFromContentInBackground(string? contentRoot = null)
    {
        var loading = Task.Run(() => FontLibrary.LoadContent(contentRoot));
        TextMeasuring.Measurer = new FontStashTextMeasurer(loading);
        return loading;
    }

    public FontMetrics GetMetrics(Font font, FontStyle style, float size)
    {
        lock (gate)
        {
            if (Library.GetFace(font, style) is not { } face)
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
            return Library.GetFontSystem(font, style) is { } system
                ? system.GetFont(size).MeasureString(text).X
                : withoutFonts.MeasureWidth(font, style, size, text);
        }
    }
}
