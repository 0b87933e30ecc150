/// <summary>
/// Checks the blanks of each translation of a scenario's pages: each is one the solution checker counts, and
/// where a blank asks for a form of its word, every clue word of the scenario that the blank takes has that
/// form in the clue-word table in the language of the text, so no word shows in a form its sentence cannot use.
/// </summary>
internal static class WordFormCheck
{
    public static void Run(ScenarioUnderCheck scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        var data = scenario.Data;
        var puzzles = (scenario.Content.solutionData?.puzzles ?? []).DistinctBy(puzzle => puzzle.pid).ToDictionary(puzzle => puzzle.pid, StringComparer.Ordinal);
        var hintsFile = StringTables.PathOf(GameGlobals.stringTableHints);
        foreach (var page in scenario.Content.storyPostCardLabels.Where(page => page.HasText))
        {
            foreach (var (locale, translation) in data.Strings.Translations(page.LocalizationTableName, page.LocalizationTextKey))
            {
                foreach (var label in MarkupText.Read(translation).Labels)
                {
                    if (locale != StringTables.DefaultLocale && !label.IsCountedBlank)
                    {
                        data.Problems.Add(StringTables.PathOf(page.LocalizationTableName), SolutionsCheck.UncountedBlank, $"text \"{page.LocalizationTextKey}\" ({locale}), line {label.Line}, blank \"{label.Value}\"");
                    }

                    string form = label.Parameter(MarkupTag.FormParameter);
                    if (form.Length == 0 || !puzzles.TryGetValue(label.Value, out var puzzle))
                    {
                        continue;
                    }

                    var fitting = scenario.CollectedKeys.Where(word => SolutionsCheck.Fits(data.ClueWords.GetHintTypeForString(word), puzzle.hintType)).Order(StringComparer.Ordinal);
                    foreach (var word in fitting.Where(word => data.Strings.OwnText(GameGlobals.stringTableHints, DTShared.WordFormKey(word, form), locale).Length == 0))
                    {
                        data.Problems.Add(hintsFile, $"has no \"{locale}\" form \"{form}\" of \"{word}\" (row \"{DTShared.WordFormKey(word, form)}\"), which the blank \"{label.Value}\" asks for", $"text \"{page.LocalizationTextKey}\" of {page.LocalizationTableName}");
                    }
                }
            }
        }
    }
}
