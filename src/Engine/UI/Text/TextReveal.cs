namespace Engine.UI;

/// <summary>Where a layout's runs stand in the text the player reads, so that its first characters can be shown alone.</summary>
public static class TextReveal
{
    /// <summary>
    /// The offset in <paramref name="shownText"/> (the text without tags) where each run of <paramref name="layout"/>
    /// starts, runs counted line by line. A run starts where the one before ended, past the spaces a line break
    /// drops; a run whose characters differ from the text there (a hyphen added at a break) starts where the one before ended.
    /// </summary>
    public static int[] RunStarts(TextLayout layout, string shownText)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(shownText);
        var starts = new List<int>();
        int cursor = 0;
        foreach (var line in layout.Lines)
        {
            foreach (var run in line.Runs)
            {
                int start = cursor;
                while (start < shownText.Length && char.IsWhiteSpace(shownText[start]) && !StartsAt(shownText, start, run.Text))
                {
                    start++;
                }

                if (!StartsAt(shownText, start, run.Text))
                {
                    start = cursor;
                }

                starts.Add(start);
                cursor = Math.Min(shownText.Length, start + run.Text.Length);
            }
        }

        return starts.ToArray();
    }

    private static bool StartsAt(string text, int index, string part) =>
        string.CompareOrdinal(text, index, part, 0, part.Length) == 0 && index + part.Length <= text.Length;
}
