namespace Engine.UI;

/// <summary>
/// Measures text as the window draws it. The backend implements it from the real font files (no GPU
/// needed), so headless runs lay text out exactly as the window does. Results are cached by the engine
/// (<see cref="TextMeasuring"/>); implementations need not cache.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Ascent, descent and line height of the font at <paramref name="size"/>.</summary>
    FontMetrics GetMetrics(Font font, FontStyle style, float size);

    /// <summary>The advance width of <paramref name="text"/> (one line) in the font at <paramref name="size"/>.</summary>
    float MeasureWidth(Font font, FontStyle style, float size, string text);
}
