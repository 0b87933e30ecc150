/*
 * Turns tagged text into styled spans, and cuts tagged text for gradual display. Parse walks the
 * text once, gathering plain characters and keeping a list of open tags; whenever that list is
 * about to change, the gathered characters become a span. TryReadTag decides what counts as a tag
 * and supplies the function that applies its look. Prefix uses the same reader but copies tags
 * through without counting them.
 */
using System.Globalization;

namespace Engine.UI;

/// <summary>
/// Splits text with the tags &lt;color=#RRGGBB[AA]&gt;, &lt;b&gt;, &lt;i&gt;, &lt;sub&gt;, &lt;sup&gt; and
/// &lt;size=N&gt; (or N%) into spans. Tags nest; a closing tag ends the latest open tag of its kind. Anything
/// that is not a well-formed known tag stays as text.
/// </summary>
public static class RichTextParser
{
    /// <summary>Size factor of sub- and superscript text.</summary>
    public const float ScriptScale = 0.6f;

    /// <summary>
    /// Empty text gives an empty list, and tags with nothing between them give no span.
    /// </summary>
    public static IReadOnlyList<RichTextSpan> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var spans = new List<RichTextSpan>();
        // Open tags, outermost first; the order matters because each one changes the span left by
        // those before it.
        var open = new List<(string Name, Func<RichTextSpan, RichTextSpan> Apply)>();
        var plain = new System.Text.StringBuilder();
        int index = 0;
        while (index < text.Length)
        {
            int close = text[index] == '<' ? text.IndexOf('>', index + 1) : -1;
            if (close > index && TryReadTag(text.AsSpan(index + 1, close - index - 1), out string name, out bool closing, out var apply))
            {
                // A closing tag with no open partner falls through and is kept as text. The
                // partner need not be the innermost tag: in "<b><i>x</b>y" the y stays italic.
                if (closing && open.FindLastIndex(tag => tag.Name == name) is var at and >= 0)
                {
                    // Must come before the list changes, so the gathered characters get the look
                    // in force when they were read.
                    Flush();
                    open.RemoveAt(at);
                    index = close + 1;
                    continue;
                }

                if (!closing)
                {
                    Flush();
                    open.Add((name, apply!));
                    index = close + 1;
                    continue;
                }
            }

            // Only one character is taken, so after a "<" that opens no tag, the next characters
            // are still checked for one.
            plain.Append(text[index]);
            index++;
        }

        Flush();
        return spans;

        // Builds each span afresh from the default look, so removing a tag needs no undoing.
        void Flush()
        {
            if (plain.Length == 0)
            {
                return;
            }

            var span = new RichTextSpan(plain.ToString(), FontStyle.Normal, null, 1f, null, ScriptPosition.Baseline);
            foreach (var tag in open)
            {
                span = tag.Apply(span);
            }

            spans.Add(span);
            plain.Clear();
        }
    }

    /// <summary>The text as shown: every recognised tag removed.</summary>
    public static string StripTags(string text) => string.Concat(Parse(text).Select(span => span.Text));

    /// <summary>
    /// The start of <paramref name="text"/> that shows <paramref name="shownCharacters"/> characters; tags are
    /// kept whole. All of it once every character is shown.
    /// </summary>
    public static string Prefix(string text, int shownCharacters, bool richText = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!richText)
        {
            // Clamping makes a negative count give an empty string and a large one the whole text.
            return text[..Math.Clamp(shownCharacters, 0, text.Length)];
        }

        var prefix = new System.Text.StringBuilder();
        int shown = 0;
        int index = 0;
        while (index < text.Length)
        {
            int close = text[index] == '<' ? text.IndexOf('>', index + 1) : -1;
            if (close > index && TryReadTag(text.AsSpan(index + 1, close - index - 1), out _, out _, out _))
            {
                prefix.Append(text, index, close - index + 1);
                index = close + 1;
                continue;
            }

            // Checked only before a visible character, so tags right after the last shown one are
            // still copied: 2 characters of "<b>ab</b>c" give "<b>ab</b>".
            if (shown >= shownCharacters)
            {
                break;
            }

            prefix.Append(text[index]);
            shown++;
            index++;
        }

        return index >= text.Length ? text : prefix.ToString();
    }

    /// <summary>
    /// Reads the text between the angle brackets. Names ignore case and values may stand in double
    /// quotes; apply is set only for a recognised opening tag.
    /// </summary>
    private static bool TryReadTag(ReadOnlySpan<char> body, out string name, out bool closing, out Func<RichTextSpan, RichTextSpan>? apply)
    {
        closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            body = body[1..];
        }

        int equals = body.IndexOf('=');
        name = (equals < 0 ? body : body[..equals]).ToString().ToLowerInvariant();
        string? value = equals < 0 ? null : body[(equals + 1)..].ToString().Trim('"');
        apply = null;
        if (closing)
        {
            // A closing tag must carry no value, so "/size=20" is not one.
            return value is null && name is "b" or "i" or "color" or "size" or "sub" or "sup";
        }

        switch (name)
        {
            case "b" when value is null:
                apply = static span => span with { Style = span.Style | FontStyle.Bold };
                return true;
            case "i" when value is null:
                apply = static span => span with { Style = span.Style | FontStyle.Italic };
                return true;
            case "sub" when value is null:
                // Scales multiply, so a sub inside a sub is drawn at 0.6 × 0.6 = 0.36.
                apply = static span => span with { Script = ScriptPosition.Subscript, SizeScale = span.SizeScale * ScriptScale };
                return true;
            case "sup" when value is null:
                apply = static span => span with { Script = ScriptPosition.Superscript, SizeScale = span.SizeScale * ScriptScale };
                return true;
            case "color" when Color.TryParseHex(value, out var color):
                apply = span => span with { Color = color };
                return true;
            case "size" when TryParseSize(value, out float size, out bool relative):
                // A percentage multiplies the scale of the outer tags, while a plain number sets
                // the size and resets the scale to 1. So 50% inside 20 gives size 20 at scale 0.5,
                // but 20 inside 50% gives size 20 at scale 1.
                apply = relative
                    ? span => span with { SizeScale = span.SizeScale * size }
                    : span => span with { Size = size, SizeScale = 1f };
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Accepts only numbers above zero, with a point as decimal separator whatever the system's
    /// culture; a missing value fails to parse.
    /// </summary>
    private static bool TryParseSize(string? value, out float size, out bool relative)
    {
        relative = value?.EndsWith('%') ?? false;
        var digits = relative ? value![..^1] : value;
        if (float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0)
        {
            // A percentage becomes a factor: "150%" gives 1.5.
            size = relative ? size / 100f : size;
            return true;
        }

        return false;
    }
}
