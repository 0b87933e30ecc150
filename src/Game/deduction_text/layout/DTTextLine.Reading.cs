using Engine;
using Engine.UI;

public sealed partial class DTTextLine
{
    /// <summary>
    /// Reads the line's components one step at a time, adding up their widths; an overflow splits the last
    /// word or moves the last component, and the rest goes to a continuation line.
    /// </summary>
    private void DecodeLine(string text)
    {
        var panel = dtPanel!;
        float used = 0;
        string rest = text.TrimEnd();
        for (int step = 0; step < MaximumReadingSteps; step++)
        {
            string restBefore = rest;
            var read = DTReadStep.Next(rest);
            rest = read.Rest;
            if (CreateComponent(read) is not { } component)
            {
                continue;
            }

            float width = component.GetPixelWidth();
            float panelWidth = panel.RectTransform.Rect.Width;
            bool exempt = IsExemptFromOverflow(component, read.IsLast, panel.wrappingMode);
            bool firstOnLine = used == 0;
            used += width;
            if (panelWidth <= 0)
            {
                Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "DTTextLine: rect is to small. Width: {0} Total Line length: {1}", panelWidth, used));
            }

            if (!exempt && used > panelWidth && panelWidth > 0)
            {
                rest = Wrap(component, width, panelWidth, used, firstOnLine, rest, restBefore);
                panel.CreateDTLine(rest, isLastLine);
                return;
            }

            if (read.IsLast)
            {
                component.isLastElementInLine = true;
                panel.CreateLineBreak();
                return;
            }
        }
    }

    /// <summary>
    /// Punctuation that must not begin a line stays at the end of this one in word wrapping, and so does a
    /// component of spaces alone (a space hangs in the margin instead of indenting the next line).
    /// </summary>
    private static bool IsExemptFromOverflow(DTComponent component, bool isLast, WrappingMode mode)
    {
        if (component.GetComponentType() != DTComponentTypes.Text || isLast)
        {
            return false;
        }

        string text = ((DTText)component).GetText();
        return DTShared.RemoveSpaceMarkers(text).Trim().Length == 0
            || (mode == WrappingMode.WordWrapping && text.Length > 0 && eolDelimters.Contains(text[0]));
    }

    /// <summary>Makes room for the overflowing component and returns the text the continuation line reads.</summary>
    private string Wrap(DTComponent component, float width, float panelWidth, float used, bool firstOnLine, string rest, string restBefore)
    {
        var panel = dtPanel!;
        if (component is DTText word && component.GetComponentType() == DTComponentTypes.Text
            && (width > panelWidth || panel.wrappingMode == WrappingMode.CharacterWrapping))
        {
            return SplitWord(word, width, panelWidth - (used - width), firstOnLine) + " " + rest;
        }

        if (width <= panelWidth)
        {
            if (!panel.GiveBackReusablePart(component))
            {
                SceneObject.DestroyImmediate(component.SceneObject);
            }

            return restBefore;
        }

        return rest;
    }

    /// <summary>
    /// Keeps the characters that fit at the word's average character width (at least one at the start of a
    /// line, so every line makes progress) and returns the rest. A character is a text element (a grapheme
    /// cluster), so a pair of surrogates or a letter with its accents is never cut apart. A word with soft
    /// hyphens breaks at the last one that fits, showing a hyphen; otherwise the cut follows the line-break
    /// rules: no delimiter, closing bracket or small kana begins the rest, and no opening bracket ends the kept part.
    /// </summary>
    private static string SplitWord(DTText word, float width, float room, bool firstOnLine)
    {
        string text = word.GetText();
        int[] starts = System.Globalization.StringInfo.ParseCombiningCharacters(text);
        int length = starts.Length;
        if (length == 0)
        {
            return string.Empty;
        }

        int kept = Math.Clamp((int)MathF.Floor(room / (width / length)), firstOnLine ? 1 : 0, length);
        int cut = kept < length ? starts[kept] : text.Length;
        int hyphen = cut < text.Length ? text.LastIndexOf(TextBreaking.SoftHyphen, cut) : -1;
        if (hyphen > 0)
        {
            word.SetText(text[..hyphen] + TextBreaking.BreakHyphen);
            return text[(hyphen + 1)..];
        }

        cut = TextElementAtOrAfter(starts, text.Length, TextBreaking.AdjustCut(text, cut));
        if (cut == 0 && firstOnLine)
        {
            cut = length > 1 ? starts[1] : text.Length;
        }

        word.SetText(text[..cut]);
        return text[cut..];
    }

    private static int TextElementAtOrAfter(int[] starts, int textLength, int index)
    {
        foreach (int start in starts)
        {
            if (start >= index)
            {
                return start;
            }
        }

        return textLength;
    }
}
