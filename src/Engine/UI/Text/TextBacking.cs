namespace Engine.UI;

/// <summary>
/// High contrast's solid backing behind every text: while on, each line of a visible text is drawn over a
/// rectangle of the colour that contrasts most with the text (near black behind light text, near white
/// behind dark), a little larger than the line, so no picture or pattern shows through between the letters.
/// </summary>
public static class TextBacking
{
    /// <summary>Room the backing leaves around a line, in the text's own units.</summary>
    public const float Padding = 4f;

    /// <summary>Texts fainter than this (sizing texts, faded-out ones) get no backing.</summary>
    private const float VisibleAlpha = 0.05f;

    private static readonly Color DarkBacking = Color.FromHex("#111111");
    private static readonly Color LightBacking = Color.FromHex("#fbf8f0");

    private static readonly FlowLocal<State> Current = new(() => new State(), forHost: state => new State { Enabled = state.Enabled });

    public static bool Enabled
    {
        get => Current.Value.Enabled;
        set => Current.Value.Enabled = value;
    }

    /// <summary>The backing of a text of <paramref name="textColour"/>: dark behind light text, light behind dark.</summary>
    public static Color ColourFor(Color textColour) =>
        (0.2126f * textColour.R) + (0.7152f * textColour.G) + (0.0722f * textColour.B) > 0.5f ? DarkBacking : LightBacking;

    /// <summary>
    /// The rectangles to fill behind <paramref name="text"/> (its local space, y up), one per line that holds
    /// letters, with the colour of each; none while the backing is off, the text cannot be seen or has a backing of its own.
    /// </summary>
    public static IReadOnlyList<(Rect Area, Color Colour)> Areas(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!Enabled || text.HasOwnBacking || text.Color.A < VisibleAlpha || string.IsNullOrWhiteSpace(text.ShownText))
        {
            return [];
        }

        var areas = new List<(Rect, Color)>();
        var box = text.RectTransform.Rect;
        foreach (var line in text.GetLayout().Lines)
        {
            var runs = line.Runs.Where(run => !string.IsNullOrWhiteSpace(run.Text)).ToList();
            if (runs.Count == 0)
            {
                continue;
            }

            float left = runs.Min(run => run.X) - Padding;
            float right = runs.Max(run => run.X + run.Width) + Padding;
            // Never further than the padding past the text's own box: a line's leading must not cover a neighbour.
            float bottom = MathF.Max(line.Top - line.Height, box.Y) - Padding;
            float top = MathF.Min(line.Top, box.Y + box.Height) + Padding;
            areas.Add((new Rect(left, bottom, right - left, top - bottom), ColourFor(runs[0].Color)));
        }

        return areas;
    }

    private sealed class State
    {
        public bool Enabled;
    }
}
