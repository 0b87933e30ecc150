/// <summary>What every check of one run shares: the clue-word table, the string tables and the problems found.</summary>
internal sealed class ContentCheckData(GameDataLoader clueWords, StringTables strings, ContentProblems problems)
{
    public GameDataLoader ClueWords { get; } = clueWords;

    public StringTables Strings { get; } = strings;

    public ContentProblems Problems { get; } = problems;

    public void CheckText(ContentPlace referrer, LocalizedString text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Strings.Check(Problems, referrer, text.Table, text.Key);
    }

    /// <summary>
    /// Reports a clue word that has no row in the clue-word type table (its type would be None and no
    /// blank would take it), and then its text too; the texts of the words with rows are checked with the table.
    /// </summary>
    public void CheckClueWord(ContentPlace referrer, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0)
        {
            Problems.Add(referrer, "names no clue word");
        }
        else if (ClueWords.hintTypes?.ContainsKey(key) != true)
        {
            Problems.Add(referrer, $"the clue word \"{key}\" has no row in {CSVReader.BuiltInTablePath(GameDataLoader.HintTypeTable)}");
            Strings.Check(Problems, referrer, GameGlobals.stringTableHints, key);
        }
    }

    /// <summary>
    /// Checks a deduction text: that it exists in every shipped language, that each translation reads
    /// as markup, that every translation has the same blanks (in any order) and the same clue words in the same order, and that its clue words are known.
    /// </summary>
    public void CheckMarkup(ContentPlace referrer, LocalizedString text)
    {
        CheckText(referrer, text);
        var file = StringTables.PathOf(text.Table);
        var original = MarkupText.Read(Strings.DefaultText(text.Table, text.Key));
        var blanks = LabelIds(original);
        foreach (var (locale, translation) in Strings.Translations(text.Table, text.Key))
        {
            var markup = MarkupText.Read(translation);
            foreach (var (line, fault) in markup.Faults)
            {
                Problems.Add(new ContentPlace(file, $"text \"{text.Key}\" ({locale}), text line {line}", ("key", text.Key)), fault);
            }

            if (LabelIds(markup) != blanks)
            {
                Problems.Add(new ContentPlace(file, $"text \"{text.Key}\" ({locale})", ("key", text.Key)), $"the blanks [{LabelIds(markup)}] differ from the {StringTables.DefaultLocale} text's [{blanks}]");
            }

            // A clue spot is recorded by its place among the text's clue spots, so that place is the same in every language.
            if (HintKeys(markup) != HintKeys(original))
            {
                Problems.Add(file, $"the clue words [{HintKeys(markup)}] are not in the order of the {StringTables.DefaultLocale} text's [{HintKeys(original)}]", $"text \"{text.Key}\" ({locale})");
            }

            // Hints name the words they collect; labels may name the word they start with. A word's
            // row does not depend on the language, so its problem is told once per text.
            var words = markup.Hints.SelectMany(hint => hint.CollectedWords)
                .Concat(markup.Labels.Select(label => label.Parameter(MarkupTag.TextKeyParameter)).Where(word => word.Length > 0));
            foreach (var word in words)
            {
                CheckClueWord(new ContentPlace(file, $"text \"{text.Key}\"", ("key", text.Key)), word);
            }
        }
    }

    private static string HintKeys(MarkupText markup) => string.Join(", ", markup.Hints.Select(hint => hint.Value));

    // A translation may put the blanks in another order, but it must have the same ones.
    private static string LabelIds(MarkupText markup) => string.Join(", ", markup.Labels.Select(label => label.Value).Order(StringComparer.Ordinal));
}
