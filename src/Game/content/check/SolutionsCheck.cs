/// <summary>
/// Checks a scenario's deduction pages against its puzzle data: every blank of every page (in its text
/// or placed on it) has puzzle
/// data and is one the solution checker counts, every puzzle has a blank, and every answer is a clue
/// word the scenario hands out, of a type its blank takes.
/// </summary>
internal static partial class SolutionsCheck
{
    /// <summary>
    /// Reported by CheckBlanks for a label whose IsCountedBlank is false.
    /// </summary>
    public const string UncountedBlank = "the solution checker only counts blanks written [labelid=ID] (or [labelid=ID,form=FORM]) with an ID of letters, digits and _";

    /// <summary>The group id of a blank with exactly one answer.</summary>
    public const string SingleAnswerGroup = "unique";

    /// <summary>
    /// Works in two passes: the pages first put their blank ids into one set, then each puzzle is
    /// looked up in it. The second pass must come last, or puzzles whose blanks are on a later page
    /// would be reported as having none.
    /// </summary>
    public static void Run(ScenarioUnderCheck scenario)
    {
        var problems = scenario.Data.Problems;
        var file = scenario.Place("solutions.yaml");
        // The report does not end the run. Without solutionData the puzzle dictionary is empty, so
        // each blank found below is also reported as having no puzzle data.
        if (scenario.Content.solutionData == null || scenario.Content.thinkingPages.Count == 0)
        {
            problems.Add(file, "has no deduction page (storyPostCardLabels or thinkingElements) with puzzle data (puzzles): the scenario cannot be solved");
        }

        var puzzles = (scenario.Content.solutionData?.puzzles ?? []).ToDictionary(puzzle => puzzle.pid, StringComparer.Ordinal);
        // Shared by the text pages and the pre-placed ones, so an id used once in a text and once
        // on another page counts as a duplicate.
        var blanks = new HashSet<string>(StringComparer.Ordinal);
        foreach (var page in scenario.Content.storyPostCardLabels.Where(page => page.HasText))
        {
            var text = new LocalizedString(page.LocalizationTableName, page.LocalizationTextKey);
            var place = file.Inner("page " + page.thinkingElementName, page.thinkingElementName);
            // CheckMarkup looks at the text itself, while the next line reads the same text in the
            // default language to get its blanks.
            scenario.Data.CheckMarkup(place, text);
            CheckBlanks(scenario, scenario.Markup(text), puzzles, blanks, place);
        }

        foreach (var page in scenario.Content.thinkingPages)
        {
            CheckPrePlacedBlanks(scenario, page, puzzles, blanks, file.Inner("page " + page.thinkingElementName, page.thinkingElementName));
        }

        foreach (var puzzle in puzzles.Values)
        {
            var place = file.Inner("puzzle " + puzzle.pid, puzzle.pid);
            if (!blanks.Contains(puzzle.pid))
            {
                problems.Add(place, "has no blank in any deduction page");
            }

            CheckPuzzle(scenario, puzzle, place);
        }
    }

    private static void CheckBlanks(ScenarioUnderCheck scenario, MarkupText page, Dictionary<string, PuzzleData> puzzles, HashSet<string> blanks, ContentPlace place)
    {
        var problems = scenario.Data.Problems;
        if (!page.Labels.Any())
        {
            problems.Add(place, "the page has no blanks");
        }

        foreach (var label in page.Labels)
        {
            var blank = place.Inner($"text line {label.Line}, blank \"{label.Value}\"");
            // The three tests are independent, so one blank can get several reports. An uncounted
            // blank still enters the set, and its puzzle is then not reported as having no blank.
            if (!label.IsCountedBlank)
            {
                problems.Add(blank, UncountedBlank);
            }

            // Add returns false when the id is already in the set, so the first blank passes and
            // each repeat is reported at its own place.
            if (!blanks.Add(label.Value))
            {
                problems.Add(blank, "is a second blank with this id");
            }

            if (!puzzles.ContainsKey(label.Value))
            {
                problems.Add(blank, "has no puzzle data");
            }
        }
    }

    /// <summary>
    /// Does for ids placed on a page what CheckBlanks does for labels in a text. There is no markup
    /// here, so the form of the label is not tested, and a page without such blanks is accepted.
    /// </summary>
    private static void CheckPrePlacedBlanks(ScenarioUnderCheck scenario, ThinkingPageData page, Dictionary<string, PuzzleData> puzzles, HashSet<string> blanks, ContentPlace place)
    {
        foreach (var puzzleId in page.PrePlacedPuzzleIds)
        {
            var blank = place.Inner($"blank \"{puzzleId}\"", puzzleId);
            if (!blanks.Add(puzzleId))
            {
                scenario.Data.Problems.Add(blank, "is a second blank with this id");
            }

            if (!puzzles.ContainsKey(puzzleId))
            {
                scenario.Data.Problems.Add(blank, "has no puzzle data");
            }
        }
    }

    private static void CheckPuzzle(ScenarioUnderCheck scenario, PuzzleData puzzle, ContentPlace place)
    {
        var data = scenario.Data;
        // Such a puzzle also fails the type test for each answer that has a type, since no bit of
        // a word fits a blank that takes none.
        if (puzzle.hintType == HintTypes.None)
        {
            data.Problems.Add(place, "takes no clue-word type (hintType)");
        }

        // With no answers the loop below has nothing to do, so this is the only report about them.
        if (puzzle.possibleAnswers.Count == 0)
        {
            data.Problems.Add(place, "has no answer (possibleAnswers)");
        }
        else if (puzzle.groupid == SingleAnswerGroup && puzzle.possibleAnswers.Count > 1)
        {
            data.Problems.Add(place, $"is {SingleAnswerGroup} but lists {puzzle.possibleAnswers.Count} answers; only the first one counts");
        }

        foreach (var answer in puzzle.possibleAnswers)
        {
            var answerPlace = place.Inner("answer " + answer, answer);
            data.CheckClueWord(answerPlace, answer);
            var type = data.ClueWords.GetHintTypeForString(answer);
            // Fits needs each type bit of the word to be among the blank's: word 01 fits blank 11,
            // but word 11 leaves bit 10 over for blank 01 and is reported. A word of type None is
            // left out because Fits would refuse it for any blank.
            if (type != HintTypes.None && !Fits(type, puzzle.hintType))
            {
                data.Problems.Add(answerPlace, $"is a {type} word, but the blank takes {puzzle.hintType}");
            }

            // Either way of collecting is enough: a word recorded in the clue slots or a card
            // collected into a card page. Both sets compare ordinally, so an answer must match the
            // collected key exactly, case included.
            if (!scenario.CollectedKeys.Contains(answer) && !scenario.CollectedCards.Contains(answer))
            {
                data.Problems.Add(answerPlace, "is never collected in this scenario: no hotspot, dialog text, card or automatic clue word gives it");
            }
        }
    }

    /// <summary>A word fits a blank when every bit of its type is one the blank takes.</summary>
    public static bool Fits(HintTypes word, HintTypes blank) => word != HintTypes.None && (word & ~blank) == 0;
}
