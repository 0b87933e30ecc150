using System.Runtime.CompilerServices;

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

    // Keyed by the layout object itself: a layout is never changed, only replaced, and goes with its text.
    private static readonly ConditionalWeakTable<TextLayout, Backing> AreasByLayout = new();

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
    /// While a text shows only its first characters (<see cref="Text.VisibleCharacters"/>), only the lines reached so far.
    /// </summary>
    public static IReadOnlyList<(Rect Area, Color Colour)> Areas(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!Enabled || text.HasOwnBacking || text.Color.A < VisibleAlpha || string.IsNullOrWhiteSpace(text.VisibleText))
        {
            return [];
        }

        // A text keeps its layout while its words, size and box stand, so the backing is measured once per layout.
        var layout = text.GetLayout();
        if (!AreasByLayout.TryGetValue(layout, out var backing))
        {
            backing = Measure(layout, text.RectTransform.Rect, text.ShownText);
            AreasByLayout.AddOrUpdate(layout, backing);
        }

        return text.VisibleCharacters < 0 ? backing.Areas : backing.Reached(text.VisibleCharacters);
    }

    private static Backing Measure(TextLayout layout, Rect box, string shownText)
    {
        var areas = new List<(Rect, Color)>();
        var lineStarts = new List<int>();
        var runStarts = TextReveal.RunStarts(layout, shownText);
        int runIndex = 0;
        foreach (var line in layout.Lines)
        {
            int lineStart = runIndex < runStarts.Length ? runStarts[runIndex] : shownText.Length;
            runIndex += line.Runs.Count;
            float left = float.MaxValue;
            float right = float.MinValue;
            Color? colour = null;
            foreach (var run in line.Runs)
            {
                if (string.IsNullOrWhiteSpace(run.Text))
                {
                    continue;
                }

                left = MathF.Min(left, run.X);
                right = MathF.Max(right, run.X + run.Width);
                colour ??= run.Color;
            }

            if (colour is not { } firstColour)
            {
                continue;
            }

            // Never further than the padding past the text's own box: a line's leading must not cover a neighbour.
            float bottom = MathF.Max(line.Top - line.Height, box.Y) - Padding;
            float top = MathF.Min(line.Top, box.Y + box.Height) + Padding;
            areas.Add((new Rect(left - Padding, bottom, right - left + (2 * Padding), top - bottom), ColourFor(firstColour)));
            lineStarts.Add(lineStart);
        }

        return new Backing(areas, lineStarts.ToArray());
    }

    /// <summary>One layout's backing: an area per line with letters, where each such line starts in the shown text.</summary>
    private sealed class Backing(List<(Rect Area, Color Colour)> areas, int[] lineStarts)
    {
        // The first lines' areas, made once for each count of lines a typed text has reached.
        private readonly IReadOnlyList<(Rect Area, Color Colour)>?[] reached = new IReadOnlyList<(Rect, Color)>?[areas.Count + 1];

        public IReadOnlyList<(Rect Area, Color Colour)> Areas => areas;

        /// <summary>The areas of the lines whose first character is among the first <paramref name="visibleCharacters"/>.</summary>
        public IReadOnlyList<(Rect Area, Color Colour)> Reached(int visibleCharacters)
        {
            int lines = 0;
            while (lines < lineStarts.Length && lineStarts[lines] < visibleCharacters)
            {
                lines++;
            }

            return reached[lines] ??= areas.GetRange(0, lines);
        }
    }

    private sealed class State
    {
        public bool Enabled;
    }
}
