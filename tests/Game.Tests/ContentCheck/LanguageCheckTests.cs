/// <summary>The per-language checks of the string tables, on a small content tree with one font that has no Japanese.</summary>
public sealed class LanguageCheckTests : IDisposable
{
    /// <summary>
    /// Joined to the root to write the table and compared with problem.File, so it must stay in the
    /// checker's form, with a forward slash.
    /// </summary>
    private const string Table = "strings/General.csv";
    private readonly string root = Directory.CreateTempSubdirectory("saltwick-language-check-").FullName;

    public LanguageCheckTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "strings"));
        Directory.CreateDirectory(Path.Combine(root, "fonts"));
        // The tree's only font; a character it lacks is therefore one that no shipped font draws,
        // as with は and い in the "stop" row.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Regular.ttf"), Path.Combine(root, "fonts", "DejaVuSans-Regular.ttf"));
        File.WriteAllText(Path.Combine(root, Table), string.Join('\n',
            "key,en,de,ja",
            "translated,Open the door,Öffne die Tür,",
            "untouched,Open the door,Open the door,Open the door",
            "name,Ada Hale,Ada Hale,Ada Hale",
            "year,1911,1911,1911",
            "empty,Close,,",
            "stop,Yes.,Ja.,\"Yes, はい.\"",
            "translated#akk,,die Tür,",
            "stray#akk,,etwas,",
            ""));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Each_language_is_told_its_missing_still_English_and_undrawable_texts_and_stray_word_forms()
    {
        string[] expected =
        [
            "the text \"translated\" has no \"ja\" translation (line 2)",
            "the text \"untouched\" is still English in \"de\" (line 3)",
            "the text \"untouched\" is still English in \"ja\" (line 3)",
            "the text \"name\" is still English in \"ja\" (line 4)",
            "the text \"empty\" has no \"de\" translation (line 6)",
            "the text \"empty\" has no \"ja\" translation (line 6)",
            "the \"ja\" text \"stop\" has a half-width \".\" beside full-width text; write \"。\" (line 7)",
            "the \"ja\" texts use \"は\" (U+306F), which no shipped font draws (first in text \"stop\", line 7)",
            "the \"ja\" texts use \"い\" (U+3044), which no shipped font draws (first in text \"stop\", line 7)",
            "the word form \"stray#akk\" belongs to no word: there is no row \"stray\" (line 9)",
        ];

        // Only the table's own problems are compared, in the checker's order, so whatever else
        // this bare tree lacks does not count.
        var problems = ContentChecker.Run(root).Where(problem => problem.File == Table).Select(problem => $"{problem.What} ({problem.Where})");

        Assert.Equal(expected, problems);
    }
}
