/// <summary>Reads a scenario's puzzle data with its thinking pages, and its alternative solutions.</summary>
internal static class SolutionsReader
{
    /// <summary>
    /// Story pages are read before the authored ones because their names are passed on as taken;
    /// the combined list keeps that order, story pages first.
    /// </summary>
    public static ScenarioSolutions ReadSolutions(YamlRecord record)
    {
        var solutions = new Solutions
        {
            name = record.Text("name"),
            puzzles = record.Records("puzzles", "puzzle", ReadPuzzle, uniqueField: "pid"),
        };
        // ToList runs the conversion once. The pages are walked twice below, for their names and
        // for the result, and a lazy query would build a second set of page objects.
        var storyPages = record.Records("storyPostCardLabels", "story label list", ReadStoryLabels, uniqueField: "thinkingElementName")
            .Select(ThinkingPageData.Story)
            .ToList();
        // Names are compared ordinally, so "Intro" and "intro" count as two different pages.
        var authoredPages = ThinkingPageReader.ReadPages(record, storyPages.Select(page => page.thinkingElementName).ToHashSet(StringComparer.Ordinal));
        return new(solutions, [.. storyPages, .. authoredPages]);
    }

    public static SolutionPermutationsData ReadPermutations(YamlRecord record) => new()
    {
        dictionaries = record.Records("dictionaries", "alternative solution", ReadPermutation),
    };

    /// <summary>
    /// The pid is required because ReadSolutions uses it as the unique field of the puzzle list;
    /// hintType falls back to None.
    /// </summary>
    private static PuzzleData ReadPuzzle(YamlRecord record) => new()
    {
        pid = record.RequiredText("pid"),
        groupid = record.RequiredText("groupid"),
        hintType = record.Enum("hintType", HintTypes.None),
        possibleAnswers = record.Texts("possibleAnswers"),
    };

    private static StoryPostCardLabels ReadStoryLabels(YamlRecord record) => new()
    {
        thinkingElementName = record.RequiredText("thinkingElementName"),
        LocalizationTableName = record.RequiredText("LocalizationTableName"),
        LocalizationTextKey = record.RequiredText("LocalizationTextKey"),
    };

    /// <summary>
    /// Each key and value under "pairs" becomes one entry, in the order read.
    /// </summary>
    private static SolutionPermutation ReadPermutation(YamlRecord record) => new()
    {
        pairs = record.Pairs("pairs").Select(pair => new pidTKSolutionPair(pair.Key, pair.Value)).ToList(),
    };
}
