/*
 * Tests how DefLoader turns CSV rows into def objects, in its three forms: one def per key, a list
 * of defs per key, and a plain list. Each row is offered to a def's Load, and a row that throws or
 * is declined is left out while the rest go on. Error lines give the data row number, so the tests
 * count rows by hand. The clue word type lookup, which parses names into HintTypes, is checked
 * here as well.
 */
using Engine;

public class DefLoaderTests
{
    private static SortedDictionary<string, ChapterDef> Chapters(string text)
    {
        DefLoader.LoadDefs(CSVReader.LoadFromString(text), "chapterdata", "chapterid", out SortedDictionary<string, ChapterDef> chapters);
        return chapters;
    }

    [Fact]
    public void A_duplicate_key_names_column_value_table_and_data_row_and_the_later_row_wins()
    {
        using var log = Log.Capture();
        var chapters = Chapters("chapterid,namekey\n1,a\n\n2,b\n3,first\n4,d\n\r\n3,second\n");
        Assert.Contains("Duplicate key (chapterid=3) found in chapterdata on line 5", log.Messages(LogLevel.Error));
        Assert.Equal("second", chapters["3"].nameKey);
        Assert.Equal(["1", "2", "3", "4"], chapters.Keys);
    }

    /// <summary>
    /// The cell is quoted so that the leading space survives. Unlike a plain int read with a
    /// default, a def's id must be digits without spaces, and the row is dropped otherwise.
    /// </summary>
    [Theory]
    [InlineData("", "column chapterid: \"\" is not a whole number")]
    [InlineData("three", "column chapterid: \"three\" is not a whole number")]
    [InlineData(" 3", "column chapterid: \" 3\" is not a whole number")]
    public void A_row_with_a_bad_integer_is_dropped_with_its_line_and_the_rest_loads(string cell, string reason)
    {
        using var log = Log.Capture();
        var chapters = Chapters($"chapterid,namekey\n1,a\n\"{cell}\",b\n2,c");
        Assert.Contains($"Caught exception on line 2 of chapterdata: {reason}", log.Messages(LogLevel.Error));
        Assert.Equal(["1", "2"], chapters.Keys);
    }

    /// <summary>
    /// The key is the cell's text while chapterId is the parsed number, so 03 and 3 are two entries
    /// with the same chapterId. As text, 10 sorts before 2.
    /// </summary>
    [Fact]
    public void Keys_sort_as_strings_and_03_is_a_key_of_its_own()
    {
        var chapters = Chapters("chapterid,namekey\n10,a\n2,b\n03,c\n3,d");
        Assert.Equal(["03", "10", "2", "3"], chapters.Keys);
        Assert.Equal(3, chapters["03"].chapterId);
    }

    /// <summary>
    /// Each row's key lookup fails and logs one error, giving an empty key. The second row
    /// therefore collides with the first and replaces it.
    /// </summary>
    [Fact]
    public void A_missing_key_column_stores_every_row_under_the_empty_key()
    {
        using var log = Log.Capture();
        DefLoader.LoadDefs(CSVReader.LoadFromString("chapterid,namekey\n1,a\n2,b"), "chapterdata", "id", out SortedDictionary<string, ChapterDef> chapters);
        Assert.Equal("b", Assert.Single(chapters)!.Value.nameKey);
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m == "CSVReader: invalid column: id"));
        Assert.Contains("Duplicate key (id=) found in chapterdata on line 2", log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The row with id x is dropped as not a number, so chapter 1 holds only b and chapter 2 holds
    /// a and c. The callback runs once per finished list, chapter 1 first although chapter 2 comes
    /// first in the text.
    /// </summary>
    [Fact]
    public void List_per_key_keeps_row_order_and_post_processes_each_list_in_key_order()
    {
        var seen = new List<string>();
        DefLoader.LoadDefs(
            CSVReader.LoadFromString("scenarioid,chapterid,vandryscene,solutionpaneltextkey\n1,2,a,\n2,1,b,\n3,2,c,\nx,1,d,"),
            "scenariodata",
            "chapterid",
            out SortedDictionary<string, List<ScenarioDef>> byChapter,
            list => seen.Add(string.Join("", list.Select(def => def.vandryscene))));
        Assert.Equal(["b", "ac"], seen);
        Assert.Equal(["1", "2"], byChapter.Keys);
    }

    /// <summary>
    /// Without a key there are no duplicates, so both rows with id 5 stay; the row with an empty id
    /// is dropped.
    /// </summary>
    [Fact]
    public void The_list_variant_keeps_accepted_defs_in_row_order_and_logs_its_end()
    {
        using var log = Log.Capture();
        DefLoader.LoadDefs(CSVReader.LoadFromString("chapterid,namekey\n5,a\n5,b\n,c"), "chapterdata", out List<ChapterDef> list);
        Assert.Equal(["a", "b"], list.Select(def => def.nameKey));
        Assert.Equal(
            ["DefLoader: Processing chapterdata", "DefLoader: Finished Processing chapterdata"],
            log.Messages(LogLevel.Debug));
    }

    [Fact]
    public void A_def_that_declines_its_row_is_skipped_silently_but_still_counted()
    {
        using var log = Log.Capture();
        DefLoader.LoadDefs(CSVReader.LoadFromString("k\nskip\na\nb\nb"), "t", "k", out SortedDictionary<string, SkippingDef> defs);
        Assert.Equal(["a", "b"], defs.Keys);
        Assert.Equal(["Duplicate key (k=b) found in t on line 4"], log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("noun", HintTypes.Noun)]
    [InlineData("NOUN", HintTypes.Noun)]
    [InlineData("Noun", HintTypes.Noun)]
    [InlineData("Name_Noun", HintTypes.Name_Noun)]
    [InlineData("chaptersign", HintTypes.ChapterSign)]
    [InlineData("none", HintTypes.None)]
    public void Clue_word_type_names_match_in_any_letter_case(string text, HintTypes expected)
    {
        using var log = Log.Capture();
        Assert.Equal(expected, HintTypeDef.GetHintTypeFromString(text));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Contrast with the text none, which gives the same value but no warning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Person")]
    public void An_unknown_clue_word_type_is_None_with_a_warning(string text)
    {
        using var log = Log.Capture();
        Assert.Equal(HintTypes.None, HintTypeDef.GetHintTypeFromString(text));
        Assert.Equal(["HinType with string " + text + " does not exist"], log.Messages(LogLevel.Warning));
    }

    public sealed class SkippingDef : DefLoader
    {
        public override bool Load(CSVReader csv, string file, int lineNumber) => csv.Get("k", "") != "skip";
    }
}
