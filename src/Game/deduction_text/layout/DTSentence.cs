/// <summary>The sentence of a laid-out text that holds one of its pieces, as the player reads it.</summary>
public static class DTSentence
{
    private static readonly char[] SentenceEnds = ['.', '!', '?', '\n', '\u3002', '\uFF01', '\uFF1F'];

    /// <summary>The shown text from the sentence start before <paramref name="piece"/> to the sentence end after it; empty outside a panel.</summary>
    public static string Around(DTText piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.parentDtPanel is not { } panel)
        {
            return string.Empty;
        }

        var shown = new System.Text.StringBuilder();
        int start = -1;
        int end = -1;
        foreach (var line in panel.Lines(includeLineBreaks: true))
        {
            if (line.IsLineBreak())
            {
                shown.Append('\n');
                continue;
            }

            foreach (var component in line.Components().OfType<DTText>())
            {
                if (component == piece)
                {
                    start = shown.Length;
                }

                shown.Append(component.text?.Value ?? string.Empty);
                if (component == piece)
                {
                    end = shown.Length;
                }
            }

            shown.Append(' ');
        }

        if (start < 0)
        {
            return string.Empty;
        }

        string text = shown.ToString();
        int from = start == 0 ? -1 : text.LastIndexOfAny(SentenceEnds, start - 1);
        int to = text.IndexOfAny(SentenceEnds, end);
        string sentence = text[(from + 1)..(to < 0 ? text.Length : Math.Min(text.Length, to + 1))];
        return string.Join(' ', sentence.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries));
    }
}
