using System.Globalization;

namespace Engine.UI;

/// <summary>
/// Where each caret index of a plain text lies in its laid-out lines, and back: the index nearest a point.
/// Lines are matched to the text in order; the spaces a wrap swallows and the line feeds lie between lines.
/// Positions are in the text's local space (y up), as the layout's.
/// </summary>
public sealed class TextCaretMap
{
    private readonly string source;
    private readonly List<(int Start, int End, TextLine Line, float Left)> lines = [];

    private TextCaretMap(string source) => this.source = source;

    public int LineCount => lines.Count;

    /// <summary>The map of <paramref name="text"/> as it is drawn now; its value is read as plain text.</summary>
    public static TextCaretMap Of(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var map = new TextCaretMap(text.Value);
        var area = text.RectTransform.Rect;
        float horizontal = text.Alignment.HorizontalFraction();
        int position = 0;
        var layout = text.GetLayout();
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            string shown = string.Concat(line.Runs.Select(run => run.Text));
            if (i > 0)
            {
                position = SkipBetweenLines(map.source, position);
            }

            if (!map.source.AsSpan(position).StartsWith(shown, StringComparison.Ordinal))
            {
                int found = map.source.IndexOf(shown, position, StringComparison.Ordinal);
                position = found >= 0 ? found : position;
            }

            int end = Math.Min(map.source.Length, position + shown.Length);
            float left = line.Runs.Count > 0 ? line.Runs[0].X : area.XMin + (area.Width * horizontal);
            map.lines.Add((position, end, line, left));
            position = end;
        }

        return map;
    }

    /// <summary>The line the caret at <paramref name="index"/> stands on: the last one starting at or before it.</summary>
    public int LineOf(int index)
    {
        for (int i = lines.Count - 1; i > 0; i--)
        {
            if (lines[i].Start <= index)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The first and last caret index of a line.</summary>
    public (int Start, int End) LineRange(int line) => (lines[line].Start, lines[line].End);

    /// <summary>The caret's left edge and its line's top and height, for the caret at <paramref name="index"/>.</summary>
    public (float X, float Top, float Height) PositionOf(int index)
    {
        if (lines.Count == 0)
        {
            return (0, 0, 0);
        }

        return PositionOnLine(LineOf(index), index);
    }

    private (float X, float Top, float Height) PositionOnLine(int lineIndex, int index)
    {
        var (start, end, line, left) = lines[lineIndex];
        int upTo = Math.Clamp(index, start, end);
        float x = left;
        if (upTo > start && line.Runs.Count > 0)
        {
            var run = line.Runs[0];
            x += TextMeasuring.MeasureWidth(run.Font, run.Style, run.Size, source[start..upTo]);
        }

        return (x, line.Top, line.Height);
    }

    /// <summary>The caret index nearest <paramref name="local"/>: on the line under it (the nearest line above or below), at the nearest grapheme boundary.</summary>
    public int IndexAt(Vector2 local)
    {
        if (lines.Count == 0)
        {
            return 0;
        }

        int nearest = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            if (local.Y <= lines[i].Line.Top)
            {
                nearest = i;
            }
        }

        return IndexOnLine(nearest, local.X);
    }

    /// <summary>The caret index on <paramref name="line"/> nearest <paramref name="x"/>.</summary>
    public int IndexOnLine(int line, float x)
    {
        line = Math.Clamp(line, 0, lines.Count - 1);
        var (start, end, _, _) = lines[line];
        int best = start;
        float bestDistance = float.MaxValue;
        for (int index = start; index <= end; index += index < end ? StringInfo.GetNextTextElementLength(source, index) : 1)
        {
            float distance = MathF.Abs(PositionOnLine(line, index).X - x);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (index, distance);
            }
        }

        return best;
    }

    // A line fed by "\n" starts right after it; a wrapped one after the spaces the wrap swallowed.
    private static int SkipBetweenLines(string source, int position)
    {
        if (position < source.Length && source[position] == '\n')
        {
            return position + 1;
        }

        while (position < source.Length && TextBreaking.IsBreakingSpace(source[position]))
        {
            position++;
        }

        return position;
    }
}
