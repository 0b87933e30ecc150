/*
 * Tests how SolutionController counts right answers, what it records per page and what it
 * publishes. A CheckerBed holds the puzzles and page texts, Fill passes words to the checker one
 * after another, and the bed collects the resulting notices and mistake checks. A page is judged
 * once all its blanks are recorded; until then the notices carry emptySlotsExist. A story page
 * gets its total from the label tags in its text, the identity page from dropInLabelCounts. Every
 * test builds and disposes its own bed.
 */
using Engine;

namespace Game.Tests.Thinking;

public sealed class SolutionCheckTests
{
    private const string Page = "ThinkingElement_StoryPostcard";
    private const string Cards = "ThinkingElement_Identities";

    /// <summary>
    /// The order of the answers matters: a "unique" blank accepts the first one only.
    /// </summary>
    private static PuzzleData Puzzle(string pid, string groupid, HintTypes hintType, params string[] answers) =>
        new() { pid = pid, groupid = groupid, hintType = hintType, possibleAnswers = answers.ToList() };

    /// <summary>
    /// Builds the text the checker takes the blanks from: p1 and p2 give "[labelid=p1] and
    /// [labelid=p2]".
    /// </summary>
    private static string Text(params string[] puzzleIds) => string.Join(" and ", puzzleIds.Select(id => "[labelid=" + id + "]"));

    /// <summary>A story page whose text holds the blanks in the order given.</summary>
    private static CheckerBed StoryPage(params PuzzleData[] puzzles) =>
        new(puzzles, new Dictionary<string, string> { [Page] = Text(puzzles.Select(puzzle => puzzle.pid).ToArray()) });

    /// <summary>
    /// Pairs ids with space-separated words: p1, p2 and "a z" give (p1, a) and (p2, z). Zip stops
    /// at the shorter list, so a missing word would leave a blank unfilled without an error.
    /// </summary>
    private static (string, string)[] Answers(string[] puzzleIds, string answers) =>
        puzzleIds.Zip(answers.Split(' '), (id, answer) => (id, answer)).ToArray();

    [Theory]
    [InlineData("a", 1)]
    [InlineData("b", 0)]
    [InlineData("z", 0)]
    public void A_unique_blank_takes_only_its_first_answer(string answer, int correct)
    {
        using var bed = StoryPage(Puzzle("p1", "unique", HintTypes.Noun, "a", "b"));

        bed.Fill(PostcardType.StoryPostcard, Page, ("p1", answer));

        Assert.Equal((Page, correct, 1, true), bed.LastNotice);
    }

    /// <summary>
    /// An answer is used up by the first blank that takes it, so "a a" scores 1 although "a" is
    /// allowed in both blanks.
    /// </summary>
    [Theory]
    [InlineData("a b", 2)]
    [InlineData("b a", 2)]
    [InlineData("a a", 1)]
    [InlineData("a z", 1)]
    public void Blanks_of_a_plain_group_share_the_answers_each_once_per_check(string answers, int correct)
    {
        using var bed = StoryPage(Puzzle("p1", "tools", HintTypes.Noun, "a", "b"), Puzzle("p2", "tools", HintTypes.Noun, "a", "b"));

        bed.Fill(PostcardType.StoryPostcard, Page, Answers(["p1", "p2"], answers));

        Assert.Equal(correct, bed.LastNotice.Correct);
        Assert.Equal(2, bed.LastNotice.Total);
    }

    [Fact]
    public void Name_blanks_of_a_plain_group_take_any_unused_name_like_other_group_blanks()
    {
        // The group id "suspects" lists no pairs, so the Name type changes nothing: bob counts in
        // p1 although anna is its first answer.
        using var bed = StoryPage(Puzzle("p1", "suspects", HintTypes.Name, "anna", "bob"), Puzzle("p2", "suspects", HintTypes.Name, "anna", "bob"));

        bed.Fill(PostcardType.StoryPostcard, Page, ("p1", "bob"), ("p2", "anna"));

        Assert.Equal(2, bed.LastNotice.Correct);
    }

    /// <summary>
    /// The group's name comes first, followed by the pairs, each after a "=": anna belongs with
    /// smith and bob with jones.
    /// </summary>
    private const string Names = "names=anna>smith=bob>jones";

    private static PuzzleData[] NamePairs() =>
    [
        Puzzle("first1", Names, HintTypes.Name, "anna", "bob"),
        Puzzle("last1", Names, HintTypes.Name, "smith", "jones"),
        Puzzle("first2", Names, HintTypes.Name, "bob", "anna"),
        Puzzle("last2", Names, HintTypes.Name, "jones", "smith"),
    ];

    /// <summary>
    /// In "anna jones bob smith" both first names count, but each is followed by the other's
    /// partner, so the score is 2. Repeating the whole pair anna smith loses one point, not two.
    /// </summary>
    [Theory]
    [InlineData("bob jones anna smith", 4)]
    [InlineData("anna smith bob jones", 4)]
    [InlineData("anna jones bob smith", 2)]
    [InlineData("anna smith anna smith", 3)]
    [InlineData("anna smith bob smith", 3)]
    public void A_first_name_must_be_followed_by_its_partner_in_a_pair_group(string answers, int correct)
    {
        using var bed = StoryPage(NamePairs());

        bed.Fill(PostcardType.StoryPostcard, Page, Answers(["first1", "last1", "first2", "last2"], answers));

        Assert.Equal(correct, bed.LastNotice.Correct);
    }

    [Theory]
    [InlineData(PostcardType.StoryPostcard, 4)]
    [InlineData(PostcardType.LabelsWithFlexibleOrder, 4)]
    [InlineData(PostcardType.IdentityPostcard, 3)]
    [InlineData(PostcardType.CardGame, 3)]
    public void Story_types_check_in_reading_order_and_the_others_in_first_fill_order(PostcardType type, int correct)
    {
        // The text reads first1 last1 first2 last2; both first names are filled before the last names.
        using var bed = new CheckerBed(NamePairs(), new Dictionary<string, string> { [Page] = Text("first1", "last1", "first2", "last2") });
        // Set for all four types, because a type that does not read the text needs its total from
        // here.
        bed.LabelCounts.dropInLabelCounts[Page] = 4;

        // In reading order the checker meets anna, smith, bob, jones and all four count. In the
        // order of filling it meets anna, bob, smith, jones, so smith no longer follows anna and
        // one point is lost.
        bed.Fill(type, Page, ("first1", "anna"), ("first2", "bob"), ("last1", "smith"), ("last2", "jones"));

        Assert.Equal((Page, correct, 4, true), bed.LastNotice);
    }

    [Fact]
    public void While_blanks_are_empty_every_change_tells_empty_slots_and_no_mistake_check_is_published()
    {
        using var bed = StoryPage(Puzzle("p1", "unique", HintTypes.Noun, "a"), Puzzle("p2", "unique", HintTypes.Noun, "b"), Puzzle("p3", "unique", HintTypes.Noun, "c"));
        bed.Checker.CheckSolvedPuzzles(PostcardType.StoryPostcard, Page, false, false);

        bed.Fill(PostcardType.StoryPostcard, Page, ("p1", "a"), ("p2", "b"));
        bed.Checker.CheckSolvedPuzzles(PostcardType.StoryPostcard, Page, false, true);

        // The two notices belong to the two fills. The direct checks before and after them change
        // no word and send none, even the one that asks for a mistake check. The third value is 1
        // here, not the page's 3 blanks.
        Assert.Equal([(Page, SolutionController.emptySlotsExist, 1, false), (Page, SolutionController.emptySlotsExist, 1, false)], bed.Notices);
        Assert.Empty(bed.MistakeChecks);
        Assert.False(bed.Checker.IsAllPuzzlesInThinkingElementFilled(Page));
    }

    [Fact]
    public void A_mistake_check_of_a_full_page_publishes_a_verdict_per_blank_and_empties_its_own_table()
    {
        using var bed = StoryPage(Puzzle("p1", "unique", HintTypes.Noun, "a"), Puzzle("p2", "unique", HintTypes.Noun, "b"), Puzzle("p3", "unique", HintTypes.Noun, "c"));
        bed.Fill(PostcardType.StoryPostcard, Page, ("p1", "a"), ("p2", "x"), ("p3", "c"));

        bed.Checker.CheckSolvedPuzzles(PostcardType.StoryPostcard, Page, false, true);

        var check = Assert.Single(bed.MistakeChecks);
        Assert.Equal((Page, 2, 3), (check.Name, check.Correct, check.Total));
        Assert.Equal(new Dictionary<string, bool> { ["p1"] = true, ["p2"] = false, ["p3"] = true }, check.Verdicts);
        // The controller's table is empty once the event is out, so the verdicts have to be taken
        // from the event, and the next check starts with no old entries.
        Assert.Empty(bed.Checker.puzzleMistakeCheckResults);
        Assert.Equal((Page, 2, 3, false), bed.LastNotice);
    }

    [Fact]
    public void A_changed_word_keeps_the_first_fill_position_and_an_emptied_blank_leaves_the_record()
    {
        using var bed = StoryPage(Puzzle("p1", "unique", HintTypes.Noun, "a"), Puzzle("p2", "unique", HintTypes.Noun, "b"), Puzzle("p3", "unique", HintTypes.Noun, "c"));

        // p2 is filled first and changed later; it keeps its first place in the record with the
        // new word "b".
        bed.Fill(PostcardType.StoryPostcard, Page, ("p2", "x"), ("p1", "a"), ("p2", "b"));
        AssertFilled(bed, ["p2", "p1"], ["b", "a"]);

        bed.Fill(PostcardType.StoryPostcard, Page, ("p2", ""));
        AssertFilled(bed, ["p1"], ["a"]);

        // p2 had left the record, so it now comes back behind p1 instead of in its old place.
        bed.Fill(PostcardType.StoryPostcard, Page, ("p2", "b"), ("p3", ""));
        AssertFilled(bed, ["p1", "p2", "p3"], ["a", "b", ""]);
        // An empty first filling still counts as a recorded blank, so the page is checked.
        Assert.Equal((Page, 2, 3, true), bed.LastNotice);
    }

    private static void AssertFilled(CheckerBed bed, string[] puzzleIds, string[] textKeys)
    {
        // Value throws if the page has no record, so this helper needs at least one earlier fill.
        var (ids, keys) = bed.Checker.GetFilledPuzzles(Page)!.Value;
        Assert.Equal(puzzleIds, ids);
        Assert.Equal(textKeys, keys);
    }

    [Fact]
    public void Without_puzzle_data_the_checker_warns_and_no_answer_counts()
    {
        // Capturing starts before the bed is built, so messages logged while the checker starts up
        // are included.
        using var log = Log.Capture();
        using var bed = new CheckerBed([], new Dictionary<string, string> { [Page] = Text("p1") }, withPuzzleData: false);

        bed.Fill(PostcardType.StoryPostcard, Page, ("p1", "a"));

        Assert.Contains("SolutionController: No solutiondata was set", log.Messages(LogLevel.Warning));
        // The total still comes from the page's text, so the blank is counted and simply judged
        // wrong.
        Assert.Equal((Page, 0, 1, true), bed.LastNotice);
        bed.Host.Step();
        Assert.Contains("[<color=#FF0000>FALSE</color>] has Solution Data", log.Messages(LogLevel.Debug));
        Assert.Contains("[<color=#00FF00>TRUE</color>] has PostcardLabels on StoryType postcards", log.Messages(LogLevel.Debug));
    }

    [Fact]
    public void Each_check_sets_the_amount_and_publishes_it()
    {
        using var bed = new CheckerBed([Puzzle("p1", "unique", HintTypes.Name, "a")]);
        bed.LabelCounts.dropInLabelCounts[Cards] = 2;
        var amounts = new List<ThinkingElementPuzzleAmountData>();
        // Held in a variable because unsubscribing needs the same delegate. The handler is reached
        // through a shared instance, so a subscription left behind could receive events from other
        // tests.
        Action<ThinkingElementPuzzleAmountSetEvent> record = set => amounts.Add(set.Data);
        EventHandler.Instance().SubscribeTo(record);

        bed.Checker.CheckSolvedPuzzles(PostcardType.IdentityPostcard, Cards, false, false);
        EventHandler.Instance().UnsubscribeFrom(record);

        Assert.Equal([new ThinkingElementPuzzleAmountData(Cards, 2)], amounts);
        Assert.Equal(2, bed.Checker.GetPuzzleAmountInThinkingElement(Cards));
        Assert.Equal(0, bed.Checker.GetPuzzleAmountInThinkingElement("unknown"));
        // A check without a change publishes the amount but no notice.
        Assert.Empty(bed.Notices);
    }

    [Fact]
    public void A_second_checker_in_the_scene_destroys_itself()
    {
        using var bed = StoryPage(Puzzle("p1", "unique", HintTypes.Noun, "a"));
        var second = new SceneObject("Second checker");
        second.AddComponent<SolutionController>();
        bed.Host.Scenes.ActiveScene!.AddRoot(second);
        // The second checker removes itself when the frame runs. Its object then converts to
        // false, and Instance still points to the first.
        bed.Host.Step();

        Assert.False(second);
        Assert.Same(bed.Checker, SolutionController.Instance);
    }

    [Fact]
    public void Label_ids_are_the_plain_label_tags_in_reading_order()
    {
        Assert.Equal(["a1", "b_2", "c3"], SolutionController.ExtractLabelIds("The [labelid=a1] and [hint=x] then [labelid=b_2] mit [labelid=c3,form=akk]."));
        // None of these yields an id: a "selected" option, a dash in the id, an empty id, or a
        // textkey after the form. A lone form option, as in c3 above, is accepted.
        Assert.Empty(SolutionController.ExtractLabelIds("[labelid=123,selected=true] [labelid=a-b] [labelid=] [labelid=d4,form=akk,textkey=k]"));
    }

    /// <summary>
    /// Parts that are not exactly one "first&gt;last" pair, such as "broken" or "a&gt;b&gt;c", are
    /// skipped and the rest still count. Without any pair the whole text is the group's name, so
    /// "a=b" stays "a=b" and is not cut to "a".
    /// </summary>
    [Theory]
    [InlineData("names=anna>smith=bob>jones", "names", "anna>smith,bob>jones")]
    [InlineData("names=anna>smith=broken=a>b>c=bob>jones", "names", "anna>smith,bob>jones")]
    [InlineData("tools", "tools", "")]
    [InlineData("a=b", "a=b", "")]
    public void Group_ids_name_their_group_and_pairs(string groupid, string group, string pairs)
    {
        Assert.Equal(group, SolutionController.GetGroupId(groupid));
        Assert.Equal(pairs, string.Join(',', SolutionController.GetPairs(groupid).Select(pair => pair.Key + ">" + pair.Value)));
    }
}
