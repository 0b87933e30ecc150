/*
 * Turns a text and a rectangle into positioned lines in three steps that hand lists on to one
 * another. Build first gets the styled spans, BreakLines then fills lists of atoms by width, and
 * Place turns each list into runs with coordinates. Atoms name their span only by its index, so
 * the same span list has to go through all the steps. Units and SeparateUnits feed BreakLines
 * lazily, one unbreakable unit at a time. No state is kept between calls here.
 */
using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Lays text out: rich-text spans are cut into words, spaces and line feeds; words fill lines greedily up to
/// the wrapping width (a word wider than a line is cut between whole characters: never inside a surrogate pair
/// or before a combining mark); then each line is turned into runs
/// and placed by the alignment. Every width comes from <see cref="TextMeasuring"/>.
/// </summary>
public static class TextLayoutBuilder
{
    /// <summary>Distance of a subscript baseline below, and a superscript baseline above, the line's baseline, per unit of size.</summary>
    private const float SubscriptDrop = 0.2f;
    /// <summary>
    /// Both shifts multiply the size before the script's own scaling: at size 20 a subscript drops
    /// 4 and a superscript rises 7.
    /// </summary>
    private const float SuperscriptRise = 0.35f;
    /// <summary>
    /// Slack in each width comparison, so that rounding in summed widths does not push out a word
    /// that exactly fills the line.
    /// </summary>
    private const float FitTolerance = 0.01f;

    /// <summary>Lays the text out in <paramref name="area"/> (the text's local rectangle).</summary>
    public static TextLayout Build(in TextLayoutSettings settings, Rect area)
    {
        // Without rich text the whole string becomes one neutral span, so tags stay visible as
        // typed and the later steps need no second path.
        var spans = settings.RichText
            ? RichTextParser.Parse(settings.Text)
            : [new RichTextSpan(settings.Text, FontStyle.Normal, null, 1f, null, ScriptPosition.Baseline)];
        // With an infinite width the first fit test in BreakLines always passes, so only line
        // feeds end a line.
        float wrapWidth = settings.Wrapping == TextWrapMode.Wrap ? area.Width : float.PositiveInfinity;
        var lines = BreakLines(settings, spans, wrapWidth);
        return Place(settings, spans, lines, area);
    }

    /// <summary>
    /// Fills lines unit by unit and returns at least one line, even for an empty text. A line ended
    /// by a line feed keeps its trailing spaces; a wrapped one loses them.
    /// </summary>
    private static List<List<Atom>> BreakLines(in TextLayoutSettings settings, IReadOnlyList<RichTextSpan> spans, float wrapWidth)
    {
        var lines = new List<List<Atom>>();
        var current = new List<Atom>();
        float width = 0;
        // True while the current line was begun by a wrap. It tells spaces left over from the
        // break, which are dropped, from indentation after a line feed, which is kept.
        bool wrapped = false;
        foreach (var unit in Units(spans))
        {
            // A unit holds atoms of one kind, so the first atom speaks for all of them.
            switch (unit[0].Kind)
            {
                case AtomKind.LineFeed:
                    lines.Add(current);
                    current = new List<Atom>();
                    width = 0;
                    wrapped = false;
                    continue;
                case AtomKind.Space:
                    if (current.Count == 0 && wrapped)
                    {
                        continue;
                    }

                    // Spaces go in without a fit test and may pass the wrapping width; if the next
                    // word then wraps, EndWrappedLine removes them.
                    current.AddRange(unit);
                    width += Width(settings, spans, unit);
                    continue;
            }

            var remaining = unit;
            while (true)
            {
                float unitWidth = Width(settings, spans, remaining);
                // The second case keeps a word behind leading spaces when it would fit a line by
                // itself. With a width of 100, spaces of 30 and a word of 80, the line overflows
                // to 110 rather than the word being cut up.
                if (width + unitWidth <= wrapWidth + FitTolerance || (!HasWord(current) && unitWidth <= wrapWidth + FitTolerance))
                {
                    current.AddRange(remaining);
                    width += unitWidth;
                    break;
                }

                // A long word breaks at a soft hyphen that leaves its first part on this line.
                if (SplitAtSoftHyphen(settings, spans, remaining, wrapWidth + FitTolerance - width) is { } split)
                {
                    current.AddRange(split.Head);
                    EndWrappedLine();
                    // The rest goes round again on an empty line and may be split once more. Each
                    // split shortens it, so the loop ends.
                    remaining = split.Tail;
                    continue;
                }

                // The word is tried again on a fresh line. That line has no word yet, so the next
                // pass must place, split or cut it and cannot come back here.
                if (HasWord(current))
                {
                    EndWrappedLine();
                    continue;
                }

                foreach (var character in Characters(remaining))
                {
                    float characterWidth = Width(settings, spans, character);
                    // The first character is placed whatever its width, because the line has no
                    // word yet. Without that test a rectangle narrower than one character would
                    // produce wordless lines.
                    if (HasWord(current) && width + characterWidth > wrapWidth + FitTolerance)
                    {
                        EndWrappedLine();
                    }

                    current.AddRange(character);
                    width += characterWidth;
                }

                break;
            }
        }

        // The open line is added even when empty, so a text ending in a line feed gets an empty
        // last line.
        lines.Add(current);
        return lines;

        void EndWrappedLine()
        {
            // Trailing spaces would count in the line's width and shift centred or right-aligned
            // text.
            while (current.Count > 0 && current[^1].Kind == AtomKind.Space)
            {
                current.RemoveAt(current.Count - 1);
            }

            lines.Add(current);
            current = new List<Atom>();
            width = 0;
            wrapped = true;
        }
    }

    /// <summary>
    /// Works in two passes: the first shapes the runs and sums the heights, the second sets
    /// coordinates, since vertical alignment needs the total height before the first line can be
    /// placed.
    /// </summary>
    private static TextLayout Place(in TextLayoutSettings settings, IReadOnlyList<RichTextSpan> spans, List<List<Atom>> lines, Rect area)
    {
        // The base font sets the minimum for each line, so an empty line keeps its height and a
        // line of small text does not shrink.
        var baseMetrics = TextMeasuring.GetMetrics(settings.Font, settings.Style, settings.FontSize);
        var shaped = new List<(List<TextRun> Runs, float Width, float Ascent, float Descent, float Advance)>(lines.Count);
        float totalHeight = 0;
        float maxWidth = 0;
        foreach (var atoms in lines)
        {
            var runs = new List<TextRun>();
            float x = 0;
            float ascent = baseMetrics.Ascent;
            float descent = baseMetrics.Descent;
            float lineHeight = baseMetrics.LineHeight;
            foreach (var (spanIndex, text) in MergeBySpan(atoms))
            {
                var span = spans[spanIndex];
                float unscaled = span.Size ?? settings.FontSize;
                float size = unscaled * span.SizeScale;
                var style = settings.Style | span.Style;
                var metrics = TextMeasuring.GetMetrics(settings.Font, style, size);
                float offset = span.Script switch
                {
                    ScriptPosition.Subscript => -SubscriptDrop * unscaled,
                    ScriptPosition.Superscript => SuperscriptRise * unscaled,
                    _ => 0,
                };
                float runWidth = TextMeasuring.MeasureWidth(settings.Font, style, size, text);
                // The alphas multiply, so fading the whole text fades tagged parts too: 0.5 on the
                // tag and 0.5 on the text give 0.25.
                var color = span.Color is { } tagColor ? tagColor.WithAlpha(tagColor.A * settings.Color.A) : settings.Color;
                // X and the baseline are still relative to the line here; the second pass adds the
                // line's position.
                runs.Add(new TextRun(text, settings.Font, style, size, color, x, offset, runWidth, metrics.Ascent, metrics.Descent));
                x += runWidth;
                // A raised run needs more room above and a lowered one more below: with an offset
                // of -4, a descent of 3 counts as 7.
                ascent = MathF.Max(ascent, metrics.Ascent + offset);
                descent = MathF.Max(descent, metrics.Descent - offset);
                // Scripts add nothing to the line height themselves; they enlarge a line only
                // through ascent and descent.
                lineHeight = MathF.Max(lineHeight, span.Script == ScriptPosition.Baseline ? metrics.LineHeight : 0);
            }

            float advance = MathF.Max(lineHeight, ascent + descent) * settings.LineSpacing;
            shaped.Add((runs, x, ascent, descent, advance));
            totalHeight += advance;
            maxWidth = MathF.Max(maxWidth, x);
        }

        var placed = new List<TextLine>(shaped.Count);
        // Y points up, so the free space is taken off the top edge. With YMax 100, height 100,
        // lines totalling 40 and a fraction of 0.5, the first line starts at 70. Lines totalling
        // 140 start at 120 and overflow evenly on both sides.
        float top = area.YMax - ((area.Height - totalHeight) * settings.Alignment.FractionFromTop());
        float horizontal = settings.Alignment.HorizontalFraction();
        foreach (var (runs, width, ascent, descent, advance) in shaped)
        {
            // Half of the spare height goes above the glyphs: top 70, advance 24, ascent 15 and
            // descent 5 give a baseline of 53.
            float baseline = top - ((advance - (ascent + descent)) / 2) - ascent;
            float left = area.XMin + ((area.Width - width) * horizontal);
            var positioned = runs.Select(run => run with { X = left + run.X, Baseline = baseline + run.Baseline }).ToList();
            placed.Add(new TextLine(positioned, width, top, advance));
            top -= advance;
        }

        return new TextLayout(placed, maxWidth, totalHeight);
    }

    /// <summary>
    /// Sums the atoms, each in its own span's style. Size and style must be worked out as in Place,
    /// or lines would break at widths other than those drawn.
    /// </summary>
    private static float Width(in TextLayoutSettings settings, IReadOnlyList<RichTextSpan> spans, List<Atom> unit)
    {
        float width = 0;
        foreach (var atom in unit)
        {
            var span = spans[atom.Span];
            float size = (span.Size ?? settings.FontSize) * span.SizeScale;
            width += TextMeasuring.MeasureWidth(settings.Font, settings.Style | span.Style, size, atom.Text);
        }

        return width;
    }

    /// <summary>
    /// The longest first part of the word up to a soft hyphen that fits into <paramref name="room"/> with its
    /// visible hyphen, and the rest; null when the word has no such break.
    /// </summary>
    private static (List<Atom> Head, List<Atom> Tail)? SplitAtSoftHyphen(in TextLayoutSettings settings, IReadOnlyList<RichTextSpan> spans, List<Atom> unit, float room)
    {
        // Searching from the end makes the first fit the longest. Index 0 is left out because it
        // would leave an empty head.
        for (int index = unit.Count - 1; index > 0; index--)
        {
            if (!unit[index].AfterSoftHyphen)
            {
                continue;
            }

            var head = unit.GetRange(0, index);
            // The hyphen takes the span of the piece before it, so it is measured in that style
            // and merges into the same run.
            head.Add(new Atom(head[^1].Span, TextBreaking.BreakHyphen, AtomKind.Word));
            if (Width(settings, spans, head) <= room)
            {
                var tail = unit.GetRange(index, unit.Count - index);
                tail[0] = tail[0] with { AfterSoftHyphen = false };
                return (head, tail);
            }
        }

        return null;
    }

    private static bool HasWord(List<Atom> line) => line.Exists(atom => atom.Kind == AtomKind.Word);

    /// <summary>
    /// Groups the atoms into units that wrap as one: a word (possibly across spans), a space run or a line
    /// feed. A closing mark or small kana joins the word before it and an opening bracket the word after it,
    /// so that no line begins or ends with one.
    /// </summary>
    private static IEnumerable<List<Atom>> Units(IReadOnlyList<RichTextSpan> spans)
    {
        // One unit is held back until the next is known, since that one may still join it. A
        // joined unit stays held and can grow further.
        List<Atom>? previous = null;
        foreach (var unit in SeparateUnits(spans))
        {
            // A word made only of soft hyphens has no atoms, and reading its first one would
            // throw.
            if (unit.Count == 0)
            {
                continue;
            }

            if (previous is not null && previous[^1].Kind == AtomKind.Word && unit[0].Kind == AtomKind.Word
                && (TextBreaking.MayNotStartLine(unit[0].Text[0]) || TextBreaking.MayNotEndLine(previous[^1].Text[^1])))
            {
                previous.AddRange(unit);
                continue;
            }

            if (previous is not null)
            {
                yield return previous;
            }

            previous = unit;
        }

        if (previous is not null)
        {
            yield return previous;
        }
    }

    /// <summary>The text of a word as atoms, cut at its soft hyphens (which are not drawn).</summary>
    private static void AddWordPieces(List<Atom> word, int spanIndex, string text)
    {
        var pieces = text.Split(TextBreaking.SoftHyphen);
        for (int index = 0; index < pieces.Length; index++)
        {
            if (pieces[index].Length > 0)
            {
                // A word "co", soft hyphen, "op" gives two atoms, the second marked as a place to
                // break.
                word.Add(new Atom(spanIndex, pieces[index], AtomKind.Word, AfterSoftHyphen: index > 0));
            }
        }
    }

    /// <summary>
    /// Cuts the spans into units in reading order. An open word carries over into the next span, so
    /// a word with a tag in its middle stays one unit; it is yielded before anything that ends it.
    /// </summary>
    private static IEnumerable<List<Atom>> SeparateUnits(IReadOnlyList<RichTextSpan> spans)
    {
        List<Atom>? word = null;
        for (int spanIndex = 0; spanIndex < spans.Count; spanIndex++)
        {
            string text = spans[spanIndex].Text;
            int start = 0;
            while (start < text.Length)
            {
                char first = text[start];
                if (first == '\n')
                {
                    if (word is not null)
                    {
                        yield return word;
                        word = null;
                    }

                    yield return [new Atom(spanIndex, "\n", AtomKind.LineFeed)];
                    start++;
                    continue;
                }

                if (TextBreaking.IsBreakingSpace(first))
                {
                    int end = start;
                    while (end < text.Length && TextBreaking.IsBreakingSpace(text[end]))
                    {
                        end++;
                    }

                    if (word is not null)
                    {
                        yield return word;
                        word = null;
                    }

                    yield return [new Atom(spanIndex, text[start..end], AtomKind.Space)];
                    start = end;
                    continue;
                }

                if (TextBreaking.IsWideCharacter(first))
                {
                    if (word is not null)
                    {
                        yield return word;
                        word = null;
                    }

                    // A wide character is a unit of its own, so a line may break on either side of
                    // it; taking the whole text element keeps its combining marks attached.
                    int length = StringInfo.GetNextTextElementLength(text, start);
                    yield return [new Atom(spanIndex, text.Substring(start, length), AtomKind.Word)];
                    start += length;
                    continue;
                }

                int stop = start;
                // The character at start has passed none of the tests above, so this takes at
                // least one character and the outer loop moves on.
                while (stop < text.Length && text[stop] != '\n' && !TextBreaking.IsBreakingSpace(text[stop]) && !TextBreaking.IsWideCharacter(text[stop]))
                {
                    stop++;
                }

                word ??= new List<Atom>();
                AddWordPieces(word, spanIndex, text[start..stop]);
                start = stop;
            }
        }

        if (word is not null)
        {
            yield return word;
        }
    }

    /// <summary>The unit cut into what a reader sees as characters (a surrogate pair, a letter with its marks).</summary>
    private static IEnumerable<List<Atom>> Characters(List<Atom> unit)
    {
        foreach (var atom in unit)
        {
            var characters = StringInfo.GetTextElementEnumerator(atom.Text);
            while (characters.MoveNext())
            {
                yield return [atom with { Text = characters.GetTextElement() }];
            }
        }
    }

    /// <summary>
    /// Joins neighbouring atoms of one span, so Place measures and draws them as a single run. A
    /// line without atoms yields nothing and ends up with no runs.
    /// </summary>
    private static IEnumerable<(int Span, string Text)> MergeBySpan(List<Atom> atoms)
    {
        var builder = new StringBuilder();
        int span = -1;
        foreach (var atom in atoms)
        {
            if (atom.Span != span && builder.Length > 0)
            {
                yield return (span, builder.ToString());
                builder.Clear();
            }

            span = atom.Span;
            builder.Append(atom.Text);
        }

        if (builder.Length > 0)
        {
            yield return (span, builder.ToString());
        }
    }

    private enum AtomKind
    {
        Word,
        Space,
        LineFeed,
    }

    /// <summary>
    /// A piece of text from one span, the smallest part that lines are built from. AfterSoftHyphen
    /// marks a place where the word may break before this piece if a visible hyphen is added.
    /// </summary>
    private readonly record struct Atom(int Span, string Text, AtomKind Kind, bool AfterSoftHyphen = false);
}
