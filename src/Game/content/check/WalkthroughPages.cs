/// <summary>
/// The deduction pages of a scenario as a walkthrough fills them, without a scene: each page's blanks in page
/// order (a story text's labels in reading order, else its pre-placed blanks), which pages are discovered, what
/// each blank holds in the order the checker records it, and the checker's own verdicts.
/// </summary>
internal sealed class WalkthroughPages
{
    private readonly Dictionary<string, PuzzleData> puzzles;
    private readonly Dictionary<string, ThinkingPageData> pageOfBlank = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> blanksOfPage = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FilledPuzzles> fillings = new(StringComparer.Ordinal);
    private readonly HashSet<string> discovered = new(StringComparer.Ordinal);
    private readonly ILookup<string, string> pagesOfItem;
    private readonly Dictionary<string, int> checksUsed = new(StringComparer.Ordinal);

    public WalkthroughPages(ScenarioUnderCheck scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        puzzles = (scenario.Content.solutionData?.puzzles ?? []).DistinctBy(puzzle => puzzle.pid).ToDictionary(puzzle => puzzle.pid, StringComparer.Ordinal);
        Pages = scenario.Content.thinkingPages;
        foreach (var page in Pages)
        {
            var blanks = page.kind == ThinkingPageKind.Story && page.storyLabels is { } text
                ? scenario.Markup(new LocalizedString(text.LocalizationTableName, text.LocalizationTextKey)).Labels.Select(label => label.Value).ToList()
                : page.PrePlacedPuzzleIds.ToList();
            blanksOfPage[page.thinkingElementName] = blanks;
            foreach (var blank in blanks)
            {
                pageOfBlank.TryAdd(blank, page);
            }

            if (page.kind == ThinkingPageKind.Story || page.isDiscovered)
            {
                discovered.Add(page.thinkingElementName);
            }
        }

        pagesOfItem = scenario.Layout.thinkingPages
            .SelectMany(page => page.items.Select(item => (item.itemId, page.thinkingElementName)))
            .ToLookup(entry => entry.itemId, entry => entry.thinkingElementName, StringComparer.Ordinal);
    }

    public IReadOnlyList<ThinkingPageData> Pages { get; }

    public ThinkingPageData? Page(string name) => Pages.FirstOrDefault(page => page.thinkingElementName == name);

    /// <summary>The page that holds a blank with puzzle data; null when there is none.</summary>
    public ThinkingPageData? PageOf(string puzzleId) => puzzles.ContainsKey(puzzleId) ? pageOfBlank.GetValueOrDefault(puzzleId) : null;

    public PuzzleData Puzzle(string puzzleId) => puzzles[puzzleId];

    public IReadOnlyList<string> Blanks(ThinkingPageData page) => blanksOfPage[page.thinkingElementName];

    public bool IsDiscovered(ThinkingPageData page) => discovered.Contains(page.thinkingElementName);

    /// <summary>The word in a blank; "" when empty.</summary>
    public string WordIn(string puzzleId) =>
        pageOfBlank.TryGetValue(puzzleId, out var page) && Filling(page).TryGetTextKey(puzzleId, out var word) ? word : string.Empty;

    /// <summary>An item found shows every page that has a slot for it.</summary>
    public void Discover(string itemId) => discovered.UnionWith(pagesOfItem[itemId]);

    public void Fill(ThinkingPageData page, string puzzleId, string word) => Filling(page).Record(puzzleId, word);

    /// <summary>A collected card goes into the first empty slot of the card page that has it, unless a slot holds it already.</summary>
    public void CollectCard(string key)
    {
        var page = Pages.FirstOrDefault(candidate => candidate.cards.Any(card => card.textKey == key));
        if (page is null || page.cardSlots.Any(slot => WordIn(slot) == key) || page.cardSlots.FirstOrDefault(slot => WordIn(slot).Length == 0) is not { } empty)
        {
            return;
        }

        Fill(page, empty, key);
    }

    /// <summary>Spends one of the page's mistake checks; false when none is left.</summary>
    public bool SpendCheck(ThinkingPageData page) =>
        (checksUsed[page.thinkingElementName] = checksUsed.GetValueOrDefault(page.thinkingElementName) + 1) <= ThinkingElementHelp.DefaultMistakeChecks;

    /// <summary>The checker's verdict on each filled blank of the page, by puzzle id.</summary>
    public IReadOnlyDictionary<string, bool> Verdicts(ThinkingPageData page)
    {
        var blanks = Blanks(page);
        var storyType = page.kind is ThinkingPageKind.Story or ThinkingPageKind.LabelsWithFlexibleOrder;
        var verdicts = new Dictionary<string, bool>(StringComparer.Ordinal);
        var expectedPair = string.Empty;
        SolutionController.CountCorrectAnswers(storyType ? blanks : null, Filling(page), blanks.Count, puzzles, ref expectedPair, verdicts);
        return verdicts;
    }

    /// <summary>Every blank of the page holds its answer.</summary>
    public bool IsSolved(ThinkingPageData page)
    {
        var verdicts = Verdicts(page);
        return Blanks(page).All(blank => verdicts.GetValueOrDefault(blank));
    }

    private FilledPuzzles Filling(ThinkingPageData page) =>
        fillings.TryGetValue(page.thinkingElementName, out var filling) ? filling : fillings[page.thinkingElementName] = new FilledPuzzles();
}
