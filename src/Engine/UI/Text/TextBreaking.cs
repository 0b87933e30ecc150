namespace Engine.UI;

/// <summary>Character classes for line breaking, with the Japanese rules for where a line may not begin or end.</summary>
public static class TextBreaking
{
    /// <summary>An invisible hyphen that marks where a long word may break; shown as "-" only when the line breaks there.</summary>
    public const char SoftHyphen = '\u00AD';

    /// <summary>What ends a line that breaks at a <see cref="SoftHyphen"/>.</summary>
    public const string BreakHyphen = "-";

    // Closing brackets, full-width punctuation, the iteration and prolonged-sound marks and the small kana:
    // a Japanese line never begins with one of these.
    private const string NoLineStart =
        ",.!?:;)]}»、。，．・：；？！ー～…‥々ゝゞヽヾ" +
        "）］｝〕〉》」』】〙〗〟’”｠" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ";

    // Opening brackets: a line never ends with one.
    private const string NoLineEnd = "([{«（［｛〔〈《「『【〘〖〝‘“｟";

    /// <summary>Spaces and tabs: lines may break after them.</summary>
    public static bool IsBreakingSpace(char character) => character is ' ' or '\t' or '\u3000';

    /// <summary>Japanese and Chinese characters: full width, and a line may break before and after each.</summary>
    public static bool IsWideCharacter(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF') or (>= '\uAC00' and <= '\uD7AF');

    /// <summary>A closing bracket, a punctuation mark or a small kana: it stays on the line before.</summary>
    public static bool MayNotStartLine(char character) => NoLineStart.Contains(character);

    /// <summary>An opening bracket: it moves to the line after.</summary>
    public static bool MayNotEndLine(char character) => NoLineEnd.Contains(character);

    /// <summary>
    /// Where to cut <paramref name="text"/> near <paramref name="cut"/> (the number of characters that fit) so
    /// that the second part does not begin with a character that may not start a line and the first does not
    /// end with one that may not end it: a closing mark is pulled back onto the first part (it hangs a little
    /// over), an opening bracket is pushed on to the second. The result lies in 0..length; 0 and the length
    /// mean no cut inside the text.
    /// </summary>
    public static int AdjustCut(string text, int cut)
    {
        ArgumentNullException.ThrowIfNull(text);
        cut = Math.Clamp(cut, 0, text.Length);
        while (cut < text.Length && MayNotStartLine(text[cut]))
        {
            cut++;
        }

        while (cut > 0 && cut < text.Length && MayNotEndLine(text[cut - 1]))
        {
            cut--;
        }

        return cut;
    }

    /// <summary>The text without its soft hyphens, as it is drawn when no line breaks inside it.</summary>
    public static string WithoutSoftHyphens(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Contains(SoftHyphen, StringComparison.Ordinal) ? text.Replace(SoftHyphen.ToString(), string.Empty, StringComparison.Ordinal) : text;
    }
}
