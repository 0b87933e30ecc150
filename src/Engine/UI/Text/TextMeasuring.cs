namespace Engine.UI;

/// <summary>
/// The text-measuring service with its cache (by font, style, size and text). The backend sets
/// <see cref="Measurer"/> at start-up; until then a <see cref="FixedWidthTextMeasurer"/> answers.
/// </summary>
public static class TextMeasuring
{
    /// <summary>Entries kept before the cache starts over.</summary>
    private const int MaximumCachedWidths = 200_000;

    // Each flow of execution (a host and the tests beside it) measures with its own measurer and cache.
    private static readonly FlowLocal<MeasuringState> State = new(
        () => new MeasuringState(new FixedWidthTextMeasurer(), 0),
        forHost: state => new MeasuringState(state.Measurer, state.Generation));

    /// <summary>The measuring implementation; setting it empties the cache.</summary>
    public static ITextMeasurer Measurer
    {
        get => State.Value.Measurer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            State.Value = new MeasuringState(value, Generation + 1);
        }
    }

    /// <summary>Changes whenever the measurer changes, so cached layouts know to start over.</summary>
    public static int Generation => State.Value.Generation;

    public static FontMetrics GetMetrics(Font font, FontStyle style, float size)
    {
        var state = State.Value;
        var key = (font, style, size);
        if (!state.Metrics.TryGetValue(key, out var metrics))
        {
            metrics = state.Measurer.GetMetrics(font, style, size);
            state.Metrics[key] = metrics;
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

        var state = State.Value;
        var key = (font, style, size, text);
        if (!state.Widths.TryGetValue(key, out float width))
        {
            if (state.Widths.Count >= MaximumCachedWidths)
            {
                state.Widths.Clear();
            }

            width = state.Measurer.MeasureWidth(font, style, size, text);
            state.Widths[key] = width;
        }

        return width;
    }

    private sealed class MeasuringState(ITextMeasurer measurer, int generation)
    {
        public ITextMeasurer Measurer { get; } = measurer;

        public int Generation { get; } = generation;

        public Dictionary<(Font Font, FontStyle Style, float Size, string Text), float> Widths { get; } = new();

        public Dictionary<(Font Font, FontStyle Style, float Size), FontMetrics> Metrics { get; } = new();
    }
}
