/// <summary>
/// One step of reading a line: a tag or a word (or neither), what is left to read, and whether this was
/// the line's last component.
/// </summary>
public readonly record struct DTReadStep(DTTag? Tag, string? Word, string Rest, bool IsLast)
{
    /// <summary>
    /// Reads the next tag or word from <paramref name="rest"/>: a tag when it starts with '[', else the first
    /// space-separated word before the next tag (keeping its trailing space marker).
    /// </summary>
    public static DTReadStep Next(string rest)
    {
        ArgumentNullException.ThrowIfNull(rest);
        string trimmed = rest.Trim();
        int tagStart = trimmed.IndexOf(DTShared.startTagChar, StringComparison.Ordinal);
        if (tagStart == 0)
        {
            int tagEnd = trimmed.IndexOf(DTShared.endTagChar, StringComparison.Ordinal);
            string body = tagEnd < 0 ? trimmed[1..] : trimmed[1..tagEnd];
            string after = tagEnd < 0 ? string.Empty : trimmed[(tagEnd + 1)..];
            return new DTReadStep(DTTag.Parse(DTShared.RemoveSpaceMarkers(body)), null, after, after.Length == 0);
        }

        if (tagStart > 0)
        {
            string word = FirstWord(trimmed[..tagStart]);
            return word.Length == 0
                ? new DTReadStep(null, null, trimmed, false)
                : new DTReadStep(null, word, trimmed[word.Length..], false);
        }

        string[] words = trimmed.Split(' ');
        return words.Length == 1
            ? new DTReadStep(null, words[0], string.Empty, true)
            : new DTReadStep(null, words[0], trimmed[words[0].Length..], false);
    }

    private static string FirstWord(string text)
    {
        int space = text.IndexOf(' ', StringComparison.Ordinal);
        return space < 0 ? text : text[..space];
    }
}
