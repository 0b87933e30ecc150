using Engine;

public sealed partial class SolutionController
{
    private const string singleAnswer = "unique";

    // Group name to the answers already given in the running check.
    private readonly Dictionary<string, List<string>> usedAnswers = new(StringComparer.Ordinal);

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
        Log.Info("qq_PUZZLE AMOUNT :" + total + thinkingElementName);
        bool storyType = thinkingElementType.IsStoryType();
        if (storyType)
        {
            currentlabelsInStorySolver = StoryLabelsOf(thinkingElementName);
        }

        if (!filledPuzzlesDictionary.TryGetValue(thinkingElementName, out var filled))
        {
            return;
        }

        int correct = 0;
        for (int i = 0; i < total; i++)
        {
            if (!TryTakeBlank(storyType, filled, i, out var puzzle, out string textKey))
            {
                continue;
            }

            if (isMistakeCheckEnabled)
            {
                puzzleMistakeCheckResults[puzzle.pid] = false;
            }

            if (IsAnswerCorrect(puzzle, textKey))
            {
                correct++;
                if (isMistakeCheckEnabled)
                {
                    puzzleMistakeCheckResults[puzzle.pid] = true;
                }
            }
        }

        if (filled.Count >= total)
        {
            OnSolutionCheckCompleted?.Invoke(thinkingElementName, correct, total, canVibrate);
            if (isMistakeCheckEnabled)
            {
                EventHandler.Instance().Publish(new MistakeCheckerEvent(thinkingElementName, correct, total, VerdictsFor(thinkingElementName, filled)));
            }
        }

        usedAnswers.Clear();
        puzzleMistakeCheckResults.Clear();
    }

    /// <summary>Sets and returns the element's number of blanks: its story text's labels, else its drop-in labels.</summary>
    public int CheckAndSetNoOfPuzzles(PostcardType thinkingElementType, string thinkingElementName)
    {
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

        Log.Error("SolutionController: the story-type element " + thinkingElementName + " has no story label list; none of its blanks is checked");
        return new List<string>();
    }

    // The i-th blank to check: fill order for fill-order types, reading order for story types.
    private bool TryTakeBlank(bool storyType, FilledPuzzles filled, int i, out PuzzleData puzzle, out string textKey)
    {
        puzzle = null!;
        textKey = string.Empty;
        string puzzleId;
        if (storyType)
        {
            if (i >= currentlabelsInStorySolver.Count)
            {
                return false;
            }

            puzzleId = currentlabelsInStorySolver[i];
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

        if (!puzzleDataByPuzzleID.TryGetValue(puzzleId, out var data))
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
            return puzzleMistakeCheckResults;
        }

        var verdicts = CheckMostMatchingSolutionAndReturnResult(filled.puzzleIds, filled.textKeys);
        foreach (var regular in puzzleMistakeCheckResults)
        {
            verdicts.TryAdd(regular.Key, regular.Value);
        }

        return verdicts;
    }

    private bool IsAnswerCorrect(PuzzleData puzzle, string textKey)
    {
        if (puzzle.groupid == singleAnswer)
        {
            return puzzle.possibleAnswers.Count > 0 && puzzle.possibleAnswers[0] == textKey;
        }

        if (!puzzle.possibleAnswers.Contains(textKey))
        {
            expectedPairTextKey = string.Empty;
            return false;
        }

        string group = GetGroupId(puzzle.groupid);
        // Name blanks of a pair group follow their partner; every other group blank takes any unused answer.
        var pairs = puzzle.hintType == HintTypes.Name && IsPairGroup(puzzle.groupid) ? GetPairs(puzzle.groupid) : null;
        if (!usedAnswers.TryGetValue(group, out var used))
        {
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
            used.Add(textKey);
            return true;
        }

        if (expectedPairTextKey.Length > 0)
        {
            bool isPartner = textKey == expectedPairTextKey;
            expectedPairTextKey = string.Empty;
            return isPartner;
        }

        if (IsFirstPartBlank(puzzle, pairs))
        {
            expectedPairTextKey = pairs.GetValueOrDefault(textKey, string.Empty);
            return true;
        }

        expectedPairTextKey = string.Empty;
        return pairs.ContainsValue(textKey);
    }

    private static bool IsFirstPartBlank(PuzzleData puzzle, Dictionary<string, string> pairs) => pairs.ContainsKey(puzzle.possibleAnswers[0]);
}
