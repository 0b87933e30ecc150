using Engine;

/// <summary>
/// The solution checker of a scenario scene: records which blank of each thinking element holds which
/// clue word, and once every blank of an element is filled counts the correct ones and tells the
/// <see cref="OnSolutionCheckCompleted"/> listeners; a mistake check also publishes a verdict per blank.
/// One per scene (<see cref="Instance"/>); a second checker destroys its own object. Main thread only.
/// </summary>
public sealed partial class SolutionController : Component, IFilledPuzzlesSource, IDTSolutionChecker
{
    /// <summary>The correct-answers value reported while blanks are still empty.</summary>
    public const int emptySlotsExist = -1;

    /// <summary>Candidate complete solutions of every checker of the process, in the order they were added.</summary>
    public static List<pidTKSolutionPairs> SolutionPermutaionDictionary => solutionPermutations.Value;

    // Per host, like every process-wide list, so checkers of hosts side by side never mix.
    private static readonly FlowLocal<List<pidTKSolutionPairs>> solutionPermutations = new(() => new(), forHost: _ => new());

    public Solutions? solutionData;
    public List<StoryPostCardLabels> storyPostCardLabels = new();
    public SolutionPermutationsData? solutionPermutationsData;

    public readonly Dictionary<string, FilledPuzzles> filledPuzzlesDictionary = new(StringComparer.Ordinal);
    public readonly Dictionary<string, PuzzleData> puzzleDataByPuzzleID = new(StringComparer.Ordinal);
    public readonly Dictionary<string, int> puzzleAmounts = new(StringComparer.Ordinal);
    public readonly Dictionary<string, bool> puzzleMistakeCheckResults = new(StringComparer.Ordinal);
    public List<string> currentlabelsInStorySolver = new();

    /// <summary>The partner a following name blank must hold; kept from one check to the next.</summary>
    public string expectedPairTextKey = string.Empty;

    private static readonly FlowSlot<SolutionController> instanceSlot = new();

    public static SolutionController? Instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }

    /// <summary>
    /// Raised after a change with (thinkingElementName, correctAnswers, totalNoOfPuzzle, canVibrate);
    /// correctAnswers is <see cref="emptySlotsExist"/> with a total of 1 while blanks are empty.
    /// </summary>
    public event Action<string, int, int, bool>? OnSolutionCheckCompleted;

    /// <summary>The puzzle data behind a blank, or null when the checker has none.</summary>
    public PuzzleData? GetPuzzleData(string puzzleId) => puzzleDataByPuzzleID.GetValueOrDefault(puzzleId);

    /// <summary>The element's filled blanks, for the player profile's save.</summary>
    public (IReadOnlyList<string> puzzleIds, IReadOnlyList<string> textKeys)? GetFilledPuzzles(string thinkingElementName) =>
        filledPuzzlesDictionary.TryGetValue(thinkingElementName, out var filled) ? (filled.puzzleIds, filled.textKeys) : null;

    /// <summary>
    /// Records that blank <paramref name="puzzleId"/> now holds <paramref name="textKey"/> (empty: emptied),
    /// checks the element when all its blanks are filled, and saves its fillings.
    /// </summary>
    public void HandleSolution(PostcardType thinkingElementType, string thinkingElementName, string puzzleId, string textKey, bool canVibrate)
    {
        var before = FillingsOf(thinkingElementName);
        AddFilledPuzzles(thinkingElementName, puzzleId, textKey);
        History.Record(thinkingElementType, thinkingElementName, before, FillingsOf(thinkingElementName), Time.FrameCount);
        CheckAndSave(thinkingElementType, thinkingElementName, canVibrate);
    }

    // A page with empty blanks reports them; a full one is checked. Either way its fillings are saved.
    private void CheckAndSave(PostcardType thinkingElementType, string thinkingElementName, bool canVibrate)
    {
        if (CheckFilledPuzzleCount(thinkingElementName) < GetPuzzleAmountInThinkingElement(thinkingElementName))
        {
            OnSolutionCheckCompleted?.Invoke(thinkingElementName, emptySlotsExist, 1, false);
        }
        else
        {
            CheckSolvedPuzzles(thinkingElementType, thinkingElementName, canVibrate, false);
        }

        SaveFillings(thinkingElementName);
    }

    /// <summary>Records fillings restored from the player's progress, then checks without vibration.</summary>
    public void UpdateLoadedFilledPuzzles(PostcardType thinkingElementType, string thinkingElementName, IReadOnlyList<string> solvedPuzzleIds, IReadOnlyList<string> solvedTextKeys)
    {
        ArgumentNullException.ThrowIfNull(solvedPuzzleIds);
        ArgumentNullException.ThrowIfNull(solvedTextKeys);
        for (int i = 0; i < Math.Min(solvedPuzzleIds.Count, solvedTextKeys.Count); i++)
        {
            AddFilledPuzzles(thinkingElementName, solvedPuzzleIds[i], solvedTextKeys[i]);
        }

        CheckSolvedPuzzles(thinkingElementType, thinkingElementName, false, false);
    }

    public void AddFilledPuzzles(string thinkingElementName, string puzzleId, string textKey)
    {
        if (!filledPuzzlesDictionary.TryGetValue(thinkingElementName, out var filled))
        {
            filledPuzzlesDictionary[thinkingElementName] = filled = new FilledPuzzles();
        }

        filled.Record(puzzleId, textKey ?? string.Empty);
    }

    public int GetPuzzleAmountInThinkingElement(string thinkingElementName) => puzzleAmounts.GetValueOrDefault(thinkingElementName);

    public void SetPuzzleAmountOfThinkingElement(string thinkingElementName, int amount)
    {
        puzzleAmounts[thinkingElementName] = amount;
        EventHandler.Instance().Publish(new ThinkingElementPuzzleAmountSetEvent(thinkingElementName, amount));
        Log.Debug("NO OF PUZZLES:" + thinkingElementName + "__" + amount);
    }

    /// <summary>The number of recorded fillings of the element; 0 when none.</summary>
    public int CheckFilledPuzzleCount(string thinkingElementName) =>
        filledPuzzlesDictionary.TryGetValue(thinkingElementName, out var filled) ? filled.Count : 0;

    public bool IsAllPuzzlesInThinkingElementFilled(string thinkingElementName) =>
        CheckFilledPuzzleCount(thinkingElementName) >= GetPuzzleAmountInThinkingElement(thinkingElementName);

    /// <summary>The element's story label list, or null when it has none.</summary>
    public StoryPostCardLabels? GetStoryPostCardLabels(string thinkingElementName) =>
        storyPostCardLabels.FirstOrDefault(labels => labels.thinkingElementName == thinkingElementName);

    protected override void OnCreate()
    {
        if (IsAlive(Instance))
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        foreach (var labels in storyPostCardLabels.Where(labels => labels.HasText))
        {
            labels.labelsInSolver = ExtractLabelIds(TextDef.GetText(labels.LocalizationTableName, labels.LocalizationTextKey));
        }

        foreach (var permutation in solutionPermutationsData?.dictionaries ?? [])
        {
            SolutionPermutaionDictionary.Add(new pidTKSolutionPairs(permutation.pairs));
        }

        if (solutionData is null)
        {
            Log.Warning("SolutionController: No solutiondata was set");
            return;
        }

        foreach (var puzzle in solutionData.puzzles)
        {
            puzzleDataByPuzzleID[puzzle.pid] = puzzle;
        }
    }

    protected override void OnFirstRun()
    {
        if (Instance != this)
        {
            return;
        }

        Log.Debug("[" + GameGlobals.FormattedValidationText(solutionData is not null) + "] has Solution Data");
        Log.Debug("[" + GameGlobals.FormattedValidationText(storyPostCardLabels.Count > 0) + "] has PostcardLabels on StoryType postcards");
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void SaveFillings(string thinkingElementName)
    {
        var scenario = ScenarioController.Instance;
        var profile = PlayerProfileController.Instance;
        if (!IsAlive(scenario) || !IsAlive(profile))
        {
            Log.Warning("SolutionController: no scenario or player profile; the fillings of " + thinkingElementName + " are not saved");
            return;
        }

        profile.SaveSolvedPuzzlesInElement(scenario.GetCurrentScenarioData(), thinkingElementName);
    }
}
