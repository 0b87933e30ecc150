/// <summary>The characters and parameter names of the deduction-text markup, and its format check.</summary>
public static class DTShared
{
    public const char startTagChar = '[';
    public const char endTagChar = ']';
    public const char valueTagChar = '=';
    public const char paramSplitChar = ',';

    /// <summary>What every space of a text becomes before it is read: the marker and the space.</summary>
    public const string stringSpaceReplacement = "\u01B1 ";

    /// <summary>The space marker alone; part of a word's text and width, a space again on export.</summary>
    public const string charSpaceReplacement = "\u01B1";

    public const string paramSelected = "selected";
    public const string paramTextkey = "textkey";
    public const string paramShowSolution = "showsolution";

    /// <summary>
    /// Label parameter: the grammatical form the sentence asks of the word in this blank ("akk", "dat" in
    /// German). The clue-word table holds each form as its own row, the word's key + <see cref="wordFormSeparator"/> + form.
    /// </summary>
    public const string paramForm = "form";

    public const char wordFormSeparator = '#';

    /// <summary>The clue-word row of the word's form; the word's own key when there is no form.</summary>
    public static string WordFormKey(string textKey, string form) => form.Length == 0 ? textKey : textKey + wordFormSeparator + form;

    /// <summary>
    /// A line is readable when it has as many '[' as ']' and at least as many '=' as '['; otherwise
    /// <paramref name="error"/> names the three counts.
    /// </summary>
    public static bool ValidateFormat(string text, out string error)
    {
        ArgumentNullException.ThrowIfNull(text);
        int starts = 0;
        int ends = 0;
        int values = 0;
        foreach (char character in text)
        {
            switch (character)
            {
                case startTagChar:
                    starts++;
                    break;
                case endTagChar:
                    ends++;
                    break;
                case valueTagChar:
                    values++;
                    break;
            }
        }

        if (starts == ends && values >= starts)
        {
            error = string.Empty;
            return true;
        }

        error = $"Incorrect tag count. startchars: {starts} endchars: {ends} valuechars {values}";
        return false;
    }

    /// <summary>The text with every space marker turned back into nothing (the space after it stays).</summary>
    public static string RemoveSpaceMarkers(string text) => text.Replace(charSpaceReplacement, string.Empty, StringComparison.Ordinal);
}
