/*
 * Judges the clue words a player has put into one thinking element's blanks and reports the
 * outcome. CheckSolvedPuzzles sizes the element, picks the order in which its blanks are read, has
 * CountCorrectAnswers judge them one by one, and notifies listeners once enough blanks are
 * recorded. Judging depends on order: answers already used in a group and the partner expected
 * next both come from earlier blanks. The partner is kept in the expectedPairTextKey field, passed
 * by reference, and the verdicts gather in puzzleMistakeCheckResults, which is shared between
 * calls. Elements listed as exceptions for the current scenario have their verdicts taken from the
 * best matching candidate solution first.
 */
using Engine;

public sealed partial class SolutionController
{
    /// <summary>
    /// A blank with this group id is judged alone, against its first possible answer only, and
    /// neither reads nor changes the group and pair state.
    /// </summary>
    private const string singleAnswer = "unique";

    /// <summary>
    /// Counts the correct blanks of the element. When every blank is filled, notifies the listeners and,
    /// with <paramref name="isMistakeCheckEnabled"/>, publishes <see cref="MistakeCheckerEvent"/> with a
    /// verdict per blank; the verdicts are emptied after the publish.
    /// </summary>
    public void CheckSolvedPuzzles(PostcardType thinkingElementType, string thinkingElementName, bool canVibrate, bool isMistakeCheckEnabled)
    {
        if (isMistakeCheckEnabled)
        {
            puzzleMistakeCheckResults.Clear();
        }

        int total = CheckAndSetNoOfPuzzles(thinkingElementType, thinkingElementName);
        Log.Debug("qq_PUZZLE AMOUNT :" + total + thinkingElementName);
        bool storyType = thinkingElementType.IsStoryType();
        if (storyType)
        {
            currentlabelsInStorySolver = StoryLabelsOf(thinkingElementName);
        }

        if (!filledPuzzlesDictionary.TryGetValue(thinkingElementName, out var filled))
        {
            return;
        }

        int correct = CountCorrectAnswers(storyType ? currentlabelsInStorySolver : null, filled, total, puzzleDataByPuzzleID, ref expectedPairTextKey, isMistakeCheckEnabled ? puzzleMistakeCheckResults : null);
        // Count is the number of recorded blanks, right or wrong, so an element with 5 blanks
        // stays silent at 4 records and reports at 5. With a total of 0, any existing record list
        // is enough to report.
        if (filled.Count >= total)
        {
            OnSolutionCheckCompleted?.Invoke(thinkingElementName, correct, total, canVibrate);
            if (isMistakeCheckEnabled)
            {
                EventHandler.Instance().Publish(new MistakeCheckerEvent(thinkingElementName, correct, total, VerdictsFor(thinkingElementName, filled)));
            }
        }

        puzzleMistakeCheckResults.Clear();
    }

    /// <summary>
    /// Counts the correct blanks among the first <paramref name="total"/> of an element: in the order of
    /// <paramref name="storyLabels"/> for a story type, else in fill order (null labels). Blanks without puzzle data
    /// are skipped. <paramref name="expectedPairTextKey"/> carries the partner a following name blank must hold;
    /// <paramref name="verdicts"/>, when given, receives a verdict per judged blank.
    /// </summary>
    public static int CountCorrectAnswers(IReadOnlyList<string>? storyLabels, FilledPuzzles filled, int total, IReadOnlyDictionary<string, PuzzleData> puzzles, ref string expectedPairTextKey, IDictionary<string, bool>? verdicts = null)
    {
        ArgumentNullException.ThrowIfNull(filled);
        ArgumentNullException.ThrowIfNull(puzzles);
        // Starts empty on each call, so answers count as used only within one pass over the
        // element.
        var usedAnswers = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        int correct = 0;
        // The order of this loop affects the result: of two blanks sharing an answer in one group,
        // the earlier gets it and the later is judged wrong.
        for (int i = 0; i < total; i++)
        {
            if (!TryTakeBlank(storyLabels, filled, i, puzzles, out var puzzle, out string textKey))
            {
                continue;
            }

            bool right = IsAnswerCorrect(puzzle, textKey, usedAnswers, ref expectedPairTextKey);
            correct += right ? 1 : 0;
            if (verdicts is not null)
            {
                verdicts[puzzle.pid] = right;
            }
        }

        return correct;
    }

    /// <summary>Sets and returns the element's number of blanks: its story text's labels, else its drop-in labels.</summary>
    public int CheckAndSetNoOfPuzzles(PostcardType thinkingElementType, string thinkingElementName)
    {
        // A story type without a label list falls through to the drop-in count, as the other types
        // do. Inactive objects are searched too, and the amount is 0 when no source is found.
        int amount = thinkingElementType.IsStoryType() && GetStoryPostCardLabels(thinkingElementName) is { } labels
            ? labels.labelsInSolver.Count
            : SceneObject.FindObjectOfType<IDropInLabelCountSource>(includeInactive: true)?.GetDropInLabelCount(thinkingElementName) ?? 0;
        SetPuzzleAmountOfThinkingElement(thinkingElementName, amount);
        return amount;
    }

    private List<string> StoryLabelsOf(string thinkingElementName)
    {
        if (GetStoryPostCardLabels(thinkingElementName) is { } labels)
        {
            return labels.labelsInSolver;
        }

        // The empty list, unlike null, keeps the check in story order, where no index is in range,
        // so the count of correct blanks is 0.
        Log.Error("SolutionController: the story-type element " + thinkingElementName + " has no story label list; none of its blanks is checked");
        return new List<string>();
    }

    // The i-th blank to check: fill order for fill-order types, reading order for story types.
    private static bool TryTakeBlank(IReadOnlyList<string>? storyLabels, FilledPuzzles filled, int i, IReadOnlyDictionary<string, PuzzleData> puzzles, out PuzzleData puzzle, out string textKey)
    {
        // The puzzle may be used only when the method returns true; on false it is still null.
        puzzle = null!;
        textKey = string.Empty;
        string puzzleId;
        if (storyLabels is not null)
        {
            if (i >= storyLabels.Count)
            {
                return false;
            }

            puzzleId = storyLabels[i];
            // A story blank with no record is skipped and gets no verdict, but the blanks after it
            // are still judged.
            if (!filled.TryGetTextKey(puzzleId, out textKey))
            {
                return false;
            }
        }
        else
        {
            if (i >= filled.Count)
            {
                return false;
            }

            puzzleId = filled.puzzleIds[i];
            textKey = filled.textKeys[i];
        }

        if (!puzzles.TryGetValue(puzzleId, out var data))
        {
            return false;
        }

        puzzle = data;
        return true;
    }

    private IReadOnlyDictionary<string, bool> VerdictsFor(string thinkingElementName, FilledPuzzles filled)
    {
        var scenario = ScenarioController.Instance;
        if (!IsAlive(scenario) || !IsItAExceptionThinkingElement(scenario.GetCurrentScenarioNumber(), thinkingElementName))
        {
            // This is the shared dictionary itself, which CheckSolvedPuzzles clears after
            // publishing; a receiver that needs the verdicts later must copy them. The exception
            // path below returns a separate dictionary.
            return puzzleMistakeCheckResults;
        }

        var verdicts = CheckMostMatchingSolutionAndReturnResult(filled.puzzleIds, filled.textKeys);
        foreach (var regular in puzzleMistakeCheckResults)
        {
            // TryAdd keeps the candidate's verdict where both exist, so the regular verdicts only
            // fill in blanks the chosen candidate does not cover, or all of them when no candidate
            // matched.
            verdicts.TryAdd(regular.Key, regular.Value);
        }

        return verdicts;
    }

    private static bool IsAnswerCorrect(PuzzleData puzzle, string textKey, Dictionary<string, List<string>> usedAnswers, ref string expectedPairTextKey)
    {
        if (puzzle.groupid == singleAnswer)
        {
            return puzzle.possibleAnswers.Count > 0 && puzzle.possibleAnswers[0] == textKey;
        }

        if (!puzzle.possibleAnswers.Contains(textKey))
        {
            // A wrong word also drops the awaited partner, so the next name blank is not held to a
            // pair begun earlier.
            expectedPairTextKey = string.Empty;
            return false;
        }

        string group = GetGroupId(puzzle.groupid);
        // Name blanks of a pair group follow their partner; every other group blank takes any unused answer.
        var pairs = puzzle.hintType == HintTypes.Name && IsPairGroup(puzzle.groupid) ? GetPairs(puzzle.groupid) : null;
        if (!usedAnswers.TryGetValue(group, out var used))
        {
            // The first accepted answer of a group is always right, since nothing can conflict
            // with it yet. In a pair group it may also set the partner: with the pair A to B, A in
            // a first-part blank makes B the expected word.
            usedAnswers[group] = [textKey];
            if (pairs is not null && IsFirstPartBlank(puzzle, pairs))
            {
                expectedPairTextKey = pairs.GetValueOrDefault(textKey, string.Empty);
            }
            else if (pairs is not null && pairs.ContainsValue(textKey))
            {
                expectedPairTextKey = string.Empty;
            }

            return true;
        }

        if (used.Contains(textKey))
        {
            expectedPairTextKey = string.Empty;
            return false;
        }

        if (pairs is null)
        {
            // Marks the answer as used: with possible answers A and B in two blanks, B then A are
            // both right, while B then B gives right, then wrong.
            used.Add(textKey);
            return true;
        }

        // A pending partner is settled before the blank's own role is considered. After A of the
        // pair A to B, only B is right here; the expectation is cleared either way, so it binds a
        // single blank.
        if (expectedPairTextKey.Length > 0)
        {
            bool isPartner = textKey == expectedPairTextKey;
            expectedPairTextKey = string.Empty;
            return isPartner;
        }

        if (IsFirstPartBlank(puzzle, pairs))
        {
            // Opens the next pair. A word that is no key in the pairs leaves the expectation
            // empty, and the following blank is then judged by its role alone.
            expectedPairTextKey = pairs.GetValueOrDefault(textKey, string.Empty);
            return true;
        }

        expectedPairTextKey = string.Empty;
        return pairs.ContainsValue(textKey);
    }

    /// <summary>
    /// The role comes from the blank's first possible answer, not from the word placed in it.
    /// Indexing needs a non-empty list, which the Contains test in IsAnswerCorrect ensures before
    /// either call.
    /// </summary>
    private static bool IsFirstPartBlank(PuzzleData puzzle, Dictionary<string, string> pairs) => pairs.ContainsKey(puzzle.possibleAnswers[0]);
}
