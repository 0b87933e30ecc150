/// <summary>The blanks of a translated page: a word form every fitting clue word of the scenario has, and blanks the checker counts.</summary>
public sealed class WordFormCheckTests : IDisposable
{
    private const string Texts = "strings/LocTable_chapter_09_scenario_02.csv";
    private readonly FixtureContentCopy content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_form_blank_names_each_fitting_clue_word_without_its_form_row()
    {
        SetJapaneseStory("メモは[labelid=pid_word,form=de]で書かれた。");
        File.AppendAllText(Path.Combine(content.Root, "strings/Hints.csv"), "hint_ink#de,,インクで\n");

        var missing = Problems("strings/Hints.csv");

        // Every Noun the scenario hands out fits the blank; only the ink has its form.
        Assert.Contains("has no \"ja\" form \"de\" of \"hint_lamp\" (row \"hint_lamp#de\"), which the blank \"pid_word\" asks for (text \"thinking_story\" of LocTable_chapter_09_scenario_02)", missing);
        Assert.DoesNotContain(missing, problem => problem.Contains("of \"hint_ink\"", StringComparison.Ordinal) || problem.Contains("of \"hint_ada\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_translated_blank_the_checker_would_not_count_is_told()
    {
        SetJapaneseStory("メモは[labelid=pid_word,textkey=hint_ink]で書かれた。");

        Assert.Contains($"{SolutionsCheck.UncountedBlank} (text \"thinking_story\" (ja), line 1, blank \"pid_word\")", Problems(Texts));
    }

    // The story's Japanese cell, quoted: a tag with parameters has commas.
    private void SetJapaneseStory(string story)
    {
        var path = Path.Combine(content.Root, Texts);
        File.WriteAllText(path, File.ReadAllText(path).Replace("メモは[labelid=pid_word]で書かれた。", "\"" + story + "\"", StringComparison.Ordinal));
    }

    private string[] Problems(string file) =>
        ContentChecker.Run(content.Root).Where(problem => problem.File == file).Select(problem => problem.ToString()[(file.Length + 2)..]).ToArray();
}
