namespace Game.Tests.Thinking;

/// <summary>
/// The candidate list is shared by every checker of the process, so each test gives its blanks puzzle ids
/// of its own: candidates added by other tests then match nothing and are never chosen.
/// </summary>
public sealed class AlternativeSolutionTests
{
    private const string Page = "ThinkingElement_StoryPostcard";

    private readonly string prefix = "alt" + Guid.NewGuid().ToString("N")[..8] + "_";

    private string Id(int blank) => prefix + blank;

    /// <summary>A candidate over blanks 0, 1, 2, … from its words, "-" leaving a blank out.</summary>
    private SolutionPermutation Candidate(string words) => new()
    {
        pairs = words.Split(' ').Select((word, blank) => (word, blank)).Where(pair => pair.word != "-")
            .Select(pair => new pidTKSolutionPair(Id(pair.blank), pair.word)).ToList(),
    };

    private string Verdicts(IReadOnlyDictionary<string, bool> verdicts, int blanks) =>
        string.Concat(Enumerable.Range(0, blanks).Select(blank => verdicts.TryGetValue(Id(blank), out bool right) ? (right ? "+" : "x") : "."));

    [Theory]
    // Most matches wins.
    [InlineData("a b c d", "a b x x", "a b c d", "++++")]
    // Equal matches: more correct pairs at 0-1, 2-3 wins (the second candidate has 0-1 as a pair).
    [InlineData("a x c x", "a b x x", "a b c d", "++xx")]
    // Equal matches and pairs: more matches at even positions wins.
    [InlineData("x b x d", "a x c x", "a b c d", "+x+x")]
    // All equal: the earlier candidate wins.
    [InlineData("x b x x", "x x x d", "a b c d", "x+xx")]
    // No candidate matches: no verdicts.
    [InlineData("q q q q", "r r r r", "a b c d", "....")]
    public void The_best_matching_candidate_gives_the_verdicts(string first, string second, string filled, string expected)
    {
        using var bed = new CheckerBed([], permutations: new SolutionPermutationsData { dictionaries = [Candidate(first), Candidate(second)] });
        var words = filled.Split(' ');

        var verdicts = bed.Checker.CheckMostMatchingSolutionAndReturnResult(words.Select((_, blank) => Id(blank)).ToList(), words);

        Assert.Equal(expected, Verdicts(verdicts, 4));
    }

    [Fact]
    public void Verdicts_cover_only_recorded_blanks_of_the_chosen_candidate()
    {
        using var bed = new CheckerBed([], permutations: new SolutionPermutationsData { dictionaries = [Candidate("a b - d")] });

        var verdicts = bed.Checker.CheckMostMatchingSolutionAndReturnResult([Id(0), Id(2), Id(3)], ["a", "c", "x"]);

        Assert.Equal("+..x", Verdicts(verdicts, 4));
    }

    [Theory]
    [InlineData("03", true)]
    [InlineData("05", false)]
    public void An_exception_page_takes_its_verdicts_from_the_best_candidate_while_the_count_stays_regular(string scenarioNumber, bool exception)
    {
        // The regular answers are a b c; the second candidate is a c b, which the player wrote.
        var puzzles = new[] { "a", "b", "c" }.Select((answer, blank) => new PuzzleData { pid = Id(blank), groupid = "unique", hintType = HintTypes.Noun, possibleAnswers = [answer] });
        using var bed = new CheckerBed(
            puzzles,
            new Dictionary<string, string> { [Page] = string.Join(' ', Enumerable.Range(0, 3).Select(blank => "[labelid=" + Id(blank) + "]")) },
            new SolutionPermutationsData { dictionaries = [Candidate("a b x"), Candidate("a c b")] },
            scenarioNumber);
        bed.Fill(PostcardType.StoryPostcard, Page, (Id(0), "a"), (Id(1), "c"), (Id(2), "b"));

        bed.Checker.CheckSolvedPuzzles(PostcardType.StoryPostcard, Page, false, true);

        var check = Assert.Single(bed.MistakeChecks);
        Assert.Equal(1, check.Correct);
        Assert.Equal(exception ? "+++" : "+xx", Verdicts(check.Verdicts, 3));
        Assert.Equal(exception, SolutionController.IsItAExceptionThinkingElement(int.Parse(scenarioNumber, System.Globalization.CultureInfo.InvariantCulture), Page));
    }

    [Theory]
    [InlineData(3, "ThinkingElement_StoryPostcard", true)]
    [InlineData(4, "ThinkingElement_StoryPostcard", true)]
    [InlineData(6, "ThinkingElement_StoryPostcard", true)]
    [InlineData(11, "ThinkingElement_StoryPostcard2", true)]
    [InlineData(12, "ThinkingElement_StoryPostcard3", true)]
    [InlineData(14, "ThinkingElement_Delegation", true)]
    [InlineData(18, "ThinkingElement_Story3", true)]
    [InlineData(11, "ThinkingElement_StoryPostcard", false)]
    [InlineData(1, "ThinkingElement_StoryPostcard", false)]
    [InlineData(14, "ThinkingElement_delegation", false)]
    public void The_exception_table_names_one_page_per_scenario(int scenario, string element, bool exception) =>
        Assert.Equal(exception, SolutionController.IsItAExceptionThinkingElement(scenario, element));
}
