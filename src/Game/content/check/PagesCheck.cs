/// <summary>
/// Checks what the pages of pre-placed blanks need beyond their puzzle data: a row's caption text exists, each card is a clue word that some
/// hotspot collects as a card and that fits every slot of its page; each page hidden at the start has an item
/// slot in scene.yaml, and each item slot's item is found by some hotspot; and every alternative solution names
/// blanks with answers of theirs.
/// </summary>
internal static class PagesCheck
{
    /// <summary>
    /// Builds the lookups once and shares them with the helper checks. Findings are only added to
    /// the problem list, so a report never stops the checks after it.
    /// </summary>
    public static void Run(ScenarioUnderCheck scenario)
    {
        var collectedCards = scenario.CollectedCards;
        var foundItems = scenario.ActionValues(ActionType.DiscoverItem);
        // DistinctBy keeps the first puzzle of a repeated pid; without it ToDictionary would
        // throw. With no solutionData the dictionary is empty, so no card is compared with a slot
        // and each alternative pair is reported as lacking puzzle data.
        var puzzles = (scenario.Content.solutionData?.puzzles ?? []).DistinctBy(puzzle => puzzle.pid).ToDictionary(puzzle => puzzle.pid, StringComparer.Ordinal);
        // A layout entry with an empty items list does not count, so a hidden page that has only
        // such an entry is still reported below.
        var slotted = scenario.Layout.thinkingPages.Where(page => page.items.Count > 0).Select(page => page.thinkingElementName).ToHashSet(StringComparer.Ordinal);
        foreach (var page in scenario.Content.thinkingPages)
        {
            var place = scenario.Place("solutions.yaml", "page " + page.thinkingElementName, page.thinkingElementName);
            CheckCards(scenario, page, puzzles, collectedCards, place);
            if (page.caption is { } caption)
            {
                scenario.Data.Strings.Check(scenario.Data.Problems, place.Inner("caption", "caption"), caption.Table, caption.Key);
            }

            // Story pages are exempt, and a page discovered from the start needs no item. A hidden
            // page of another kind passes only if its exact name, case included, is in slotted.
            if (page.kind != ThinkingPageKind.Story && !page.isDiscovered && !slotted.Contains(page.thinkingElementName))
            {
                scenario.Data.Problems.Add(place, "is not discovered at the start and has no item slot in scene.yaml thinkingPages: it can never be shown");
            }
        }

        CheckItemSlots(scenario, foundItems);
        CheckAlternatives(scenario, puzzles);
    }

    private static void CheckCards(ScenarioUnderCheck scenario, ThinkingPageData page, Dictionary<string, PuzzleData> puzzles, IReadOnlySet<string> collectedCards, ContentPlace place)
    {
        var data = scenario.Data;
        foreach (var card in page.cards)
        {
            var cardPlace = place.Inner("card " + card.textKey, card.textKey);
            data.CheckClueWord(cardPlace, card.textKey);
            if (!collectedCards.Contains(card.textKey))
            {
                data.Problems.Add(cardPlace, "is never collected: no hotspot has a CardCollection action for it");
            }

            // Fits returns false for HintTypes.None, so without the None test a word of no type
            // would be reported for each slot with a puzzle. ContainsKey must come first, because
            // puzzles[slot] throws for an id without a puzzle.
            var type = data.ClueWords.GetHintTypeForString(card.textKey);
            foreach (var slot in page.cardSlots.Where(slot => puzzles.ContainsKey(slot) && type != HintTypes.None && !SolutionsCheck.Fits(type, puzzles[slot].hintType)))
            {
                data.Problems.Add(cardPlace, $"is a {type} word, but the slot \"{slot}\" takes {puzzles[slot].hintType}");
            }
        }
    }

    private static void CheckItemSlots(ScenarioUnderCheck scenario, HashSet<string> foundItems)
    {
        var pageNames = scenario.Content.thinkingPages.Select(page => page.thinkingElementName).ToHashSet(StringComparer.Ordinal);
        // Goes from the layout to the pages, the reverse of the test in Run. Items are checked
        // even when the page name is unknown, so one entry can give both kinds of report.
        foreach (var page in scenario.Layout.thinkingPages)
        {
            var place = scenario.Place(ScenarioLayoutReader.FileName, "thinkingPages " + page.thinkingElementName, "thinkingPages", page.thinkingElementName);
            if (!pageNames.Contains(page.thinkingElementName))
            {
                scenario.Data.Problems.Add(place, "names no thinking page of solutions.yaml");
            }

            foreach (var item in page.items.Where(item => !foundItems.Contains(item.itemId)))
            {
                scenario.Data.Problems.Add(place.Inner("item " + item.itemId, item.itemId), "is never found: no hotspot has a DiscoverItem action for it");
            }
        }
    }

    private static void CheckAlternatives(ScenarioUnderCheck scenario, Dictionary<string, PuzzleData> puzzles)
    {
        var alternatives = scenario.Content.solutionPermutationsData?.dictionaries ?? [];
        for (var i = 0; i < alternatives.Count; i++)
        {
            // The text counts from 1 for the reader, while the step keeps the zero-based index:
            // the first entry is "alternative solution 1" but ("dictionaries", 0).
            var place = scenario.Place("alternative_solutions.yaml", $"alternative solution {i + 1}", ("dictionaries", i));
            foreach (var pair in alternatives[i].pairs)
            {
                // If puzzle p1 has the answers red and blue, the pair p1/green is reported as a
                // wrong answer, and so is p1/Red, because case counts. An unknown id gets only the
                // first report.
                if (!puzzles.TryGetValue(pair.Key, out var puzzle))
                {
                    scenario.Data.Problems.Add(place, $"names \"{pair.Key}\", which has no puzzle data");
                }
                else if (!puzzle.possibleAnswers.Contains(pair.Value, StringComparer.Ordinal))
                {
                    scenario.Data.Problems.Add(place, $"gives \"{pair.Key}\" the word \"{pair.Value}\", which is not one of its answers");
                }
            }
        }
    }
}
