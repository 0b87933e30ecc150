namespace Engine.UI;

/// <summary>
/// The process-wide text-measuring service with its cache (by font, style, size and text). The backend sets
/// <see cref="Measurer"/> at start-up; until then a <see cref="FixedWidthTextMeasurer"/> answers.
/// </summary>
public static class TextMeasuring
{
    /// <summary>Entries kept before the cache starts over.</summary>
    private const int MaximumCachedWidths = 200_000;

    private static readonly Dictionary<(Font Font, FontStyle Style, float Size, string Text), float> Widths = new();
    private static readonly Dictionary<(Font Font, FontStyle Style, float Size), FontMetrics> Metrics = new();
    private static ITextMeasurer measurer = new FixedWidthTextMeasurer();

    /// <summary>The measuring implementation; setting it empties the cache.</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            measurer = value;
            Widths.Clear();
            Metrics.Clear();
            Generation++;
        }
    }

    /// <summary>Changes whenever the measurer changes, so cached layouts know to start over.</summary>
    public static int Generation { get; private set; }

    public static FontMetrics GetMetrics(Font font, FontStyle style, float size)
    {
        var key = (font, style, size);
        if (!Metrics.TryGetValue(key, out var metrics))
        {
            metrics = measurer.GetMetrics(font, style, size);
            Metrics[key] = metrics;
        }

        return metrics;
    }

    public static float MeasureWidth(Font font, FontStyle style, float size, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
        {
            return 0;
        }

        var key = (font, style, size, text);
        if (!Widths.TryGetValue(key, out float width))
        {
            if (Widths.Count >= MaximumCachedWidths)
            {
                Widths.Clear();
            }

            width = measurer.MeasureWidth(font, style, size, text);
            Widths[key] = width;
        }

        return width;
    }
}
