using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;

/// <summary>
/// Checks every string table per shipped language: each text has a translation of its own that is not
/// still the English one, every character a language uses is drawn by some shipped font, a language written
/// in full width uses full-width punctuation, and each row of a word form belongs to a word of the table.
/// </summary>
internal static partial class LanguageCheck
{
    private const string FontsFolder = "fonts";

    private static readonly Dictionary<char, char> FullWidthPunctuation = new()
    {
        [','] = '、', ['.'] = '。', ['!'] = '！', ['?'] = '？', [':'] = '：', [';'] = '；', ['('] = '（', [')'] = '）',
    };

    public static void Run(StringTables strings, ContentProblems problems)
    {
        ArgumentNullException.ThrowIfNull(strings);
        ArgumentNullException.ThrowIfNull(problems);
        var fonts = ShippedFonts();
        var unDrawn = new HashSet<(string Locale, Rune Character)>();
        var drawn = new Dictionary<Rune, bool>();
        foreach (var file in strings.Files)
        {
            foreach (var key in file.Keys.Where(key => key.Length > 0))
            {
                int form = key.IndexOf(DTShared.wordFormSeparator, StringComparison.Ordinal);
                if (form >= 0)
                {
                    CheckFormRow(file, key, key[..form], problems);
                }

                foreach (var locale in strings.Locales.Where(file.HasLocale))
                {
                    string text = file.Text(key, locale);
                    if (form < 0)
                    {
                        CheckTranslation(file, key, locale, text, problems);
                    }

                    CheckCharacters(file, key, locale, text, character => Drawn(character, fonts, drawn), unDrawn, problems);
                }
            }
        }
    }

    /// <summary>
    /// A translation is still English when it is the English text itself and that text has words a
    /// translator would change: any Latin letter for a language not written in Latin letters, else a word
    /// in small letters (names and figures may stay as they are).
    /// </summary>
    public static bool IsStillEnglish(string english, string text, string locale)
    {
        ArgumentNullException.ThrowIfNull(english);
        ArgumentNullException.ThrowIfNull(text);
        if (text != english || locale.Equals(StringTables.DefaultLocale, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        string shown = Tag().Replace(english, " ");
        return IsWrittenInFullWidth(locale) ? LatinLetter().IsMatch(shown) : SmallWord().IsMatch(shown);
    }

    private static bool IsWrittenInFullWidth(string locale) => GameGlobals.asianCharacterWrappingLanguages.Contains(locale, StringComparer.OrdinalIgnoreCase);

    private static void CheckTranslation(StringTableFile file, string key, string locale, string text, ContentProblems problems)
    {
        string where = "line " + file.LineOf(key);
        if (text.Length == 0)
        {
            problems.Add(file.Path, $"the text \"{key}\" has no \"{locale}\" translation", where);
        }
        else if (IsStillEnglish(file.Text(key, StringTables.DefaultLocale), text, locale))
        {
            problems.Add(file.Path, $"the text \"{key}\" is still English in \"{locale}\"", where);
        }
        else if (IsWrittenInFullWidth(locale) && HalfWidthPunctuation(text) is { } half)
        {
            problems.Add(file.Path, $"the \"{locale}\" text \"{key}\" has a half-width \"{half}\" beside full-width text; write \"{FullWidthPunctuation[half]}\"", where);
        }
    }

    /// <summary>A half-width punctuation mark next to a Japanese or Chinese character (a tag counts as one).</summary>
    private static char? HalfWidthPunctuation(string text)
    {
        string shown = Tag().Replace(text, "〓");
        for (int index = 0; index < shown.Length; index++)
        {
            bool besideWide = (index > 0 && TextBreaking.IsWideCharacter(shown[index - 1])) || (index + 1 < shown.Length && TextBreaking.IsWideCharacter(shown[index + 1]));
            if (FullWidthPunctuation.ContainsKey(shown[index]) && besideWide)
            {
                return shown[index];
            }
        }

        return null;
    }

    private static void CheckFormRow(StringTableFile file, string key, string word, ContentProblems problems)
    {
        if (!file.HasKey(word))
        {
            problems.Add(file.Path, $"the word form \"{key}\" belongs to no word: there is no row \"{word}\"", "line " + file.LineOf(key));
        }
    }

    /// <summary>Each character no shipped font draws is told once per language, where it is first used.</summary>
    private static void CheckCharacters(StringTableFile file, string key, string locale, string text, Func<Rune, bool> isDrawn, HashSet<(string, Rune)> unDrawn, ContentProblems problems)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || rune.Value == TextBreaking.SoftHyphen || isDrawn(rune))
            {
                continue;
            }

            if (unDrawn.Add((locale, rune)))
            {
                problems.Add(file.Path, $"the \"{locale}\" texts use \"{rune}\" (U+{rune.Value:X4}), which no shipped font draws", $"first in text \"{key}\", line {file.LineOf(key)}");
            }
        }
    }

    /// <summary>Without any shipped font there is nothing to judge by, and every character passes.</summary>
    private static bool Drawn(Rune character, List<FontCharacterMap> fonts, Dictionary<Rune, bool> known)
    {
        if (!known.TryGetValue(character, out bool drawn))
        {
            known[character] = drawn = fonts.Count == 0 || fonts.Exists(font => font.Covers(character.Value));
        }

        return drawn;
    }

    private static List<FontCharacterMap> ShippedFonts()
    {
        var fonts = new List<FontCharacterMap>();
        foreach (var folder in new[] { FontsFolder, FontsFolder + "/fallback" })
        {
            if (Resources.FullPath(folder) is not { } full || !Directory.Exists(full))
            {
                continue;
            }

            foreach (var path in Resources.List(folder, "*.ttf").Concat(Resources.List(folder, "*.otf")))
            {
                if (Resources.LoadBytes(path) is { } bytes && FontCharacterMap.Read(bytes) is { } map)
                {
                    fonts.Add(map);
                }
            }
        }

        return fonts;
    }

    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex Tag();

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex LatinLetter();

    [GeneratedRegex(@"\b[a-z]{2,}")]
    private static partial Regex SmallWord();
}
