using Engine;

/// <summary>
/// The demo's clue words and blanks. A clue word is handled by its text in the selected language (the demo's
/// page is a plain panel, which shows keys as they are), so each word's type is registered for every language.
/// </summary>
public static class DemoClueWords
{
    public const string StringTable = "Demo";

    /// <summary>The words the clue row starts with, by their row in the demo's string table.</summary>
    public static readonly IReadOnlyList<string> StartingRows =
    [
        "word_ada", "word_spring_tide", "word_half_past_ten", "word_bolted", "word_brass_key",
        "word_anchor", "word_harbourmaster", "word_drowned", "word_tobias", "word_six",
    ];

    /// <summary>Every clue word of the demo with its type, including those the page's clue words give.</summary>
    public static readonly IReadOnlyDictionary<string, HintTypes> Types = new Dictionary<string, HintTypes>
    {
        ["word_ada"] = HintTypes.Name,
        ["word_spring_tide"] = HintTypes.Special,
        ["word_half_past_ten"] = HintTypes.Number,
        ["word_bolted"] = HintTypes.Verb,
        ["word_brass_key"] = HintTypes.Noun,
        ["word_anchor"] = HintTypes.Sign,
        ["word_harbourmaster"] = HintTypes.Noun,
        ["word_drowned"] = HintTypes.Verb,
        ["word_tobias"] = HintTypes.Name,
        ["word_six"] = HintTypes.Number,
        ["word_tide_table"] = HintTypes.Noun,
        ["word_pier_pavilion"] = HintTypes.Noun,
        ["word_bathing_machine"] = HintTypes.Noun,
    };

    /// <summary>The page's blanks: the clue types each accepts and the row of its answer.</summary>
    public static readonly IReadOnlyDictionary<string, (HintTypes Accepts, string AnswerRow)> Blanks = new Dictionary<string, (HintTypes, string)>
    {
        ["d1"] = (HintTypes.Name, "word_ada"),
        ["d2"] = (HintTypes.Special, "word_spring_tide"),
        ["d3"] = (HintTypes.Number, "word_half_past_ten"),
        ["d4"] = (HintTypes.Verb, "word_bolted"),
        ["d5"] = (HintTypes.Noun, "word_brass_key"),
        ["d6"] = (HintTypes.Sign, "word_anchor"),
        ["d7"] = (HintTypes.Name_Noun, "word_harbourmaster"),
        ["d8"] = (HintTypes.Noun_Verb, "word_drowned"),
    };

    /// <summary>The word of a row in the selected language.</summary>
    public static string Word(string row) => TextDef.GetText(StringTable, row);

    /// <summary>Gives the loaded clue-word types every demo word in every language of the demo's table.</summary>
    public static void RegisterTypes(GameDataLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        loader.hintTypes ??= new SortedDictionary<string, HintTypeDef>(StringComparer.Ordinal);
        var table = CSVReader.LoadFromText(Resources.LoadText(DemoStringTables.Folder + "/" + StringTable + ".csv"));
        var languages = table.columns.Where(column => column != "key").ToList();
        while (table.NextLine())
        {
            if (!Types.TryGetValue(table.Get("key", ""), out var type))
            {
                continue;
            }

            foreach (string word in languages.Select(language => table.Get(language, "")).Where(word => word.Length > 0))
            {
                loader.hintTypes[word] = new HintTypeDef { textKey = word, hintType = type };
            }
        }
    }
}
