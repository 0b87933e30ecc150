using Engine;

/// <summary>
/// Loads the chapter, scenario and clue-word type tables once, links scenarios to their chapters
/// and answers which type a clue word has and under which key it is collected. The first loader to
/// run stays for the whole run; a later one destroys its own object.
/// </summary>
public sealed class GameDataLoader : Component
{
    public const string ChapterTable = "chapterdata";
    public const string ScenarioTable = "scenariodata";
    public const string HintTypeTable = "hinttype_lookup";

    /// <summary>The one loader of the process.</summary>
    private static readonly FlowSlot<GameDataLoader> dataSlot = new();

    public static GameDataLoader? data
    {
        get => dataSlot.Value;
        set => dataSlot.Value = value;
    }

    public SortedDictionary<string, ChapterDef>? chapters;
    public SortedDictionary<string, ScenarioDef>? scenarios;
    public SortedDictionary<string, HintTypeDef>? hintTypes;
    public bool isLoaded;

    /// <summary>True once the instance exists and all three tables are in.</summary>
    public static bool IsReady() => IsAlive(data) && data.isLoaded;

    protected override void OnFirstRun()
    {
        if (!ProcessWideInstance.TryClaim(dataSlot, this))
        {
            Log.Debug("GameData: Data already existed. Skipping");
            return;
        }

        if (!isLoaded)
        {
            LoadAll(OnLoadDone);
        }
    }

    protected override void OnDestroy() => ProcessWideInstance.Release(dataSlot, this);

    /// <summary>Loads the three tables synchronously, links them, then calls <paramref name="doneCB"/> with the error flag false.</summary>
    public void LoadAll(Action<bool> doneCB)
    {
        ArgumentNullException.ThrowIfNull(doneCB);
        DefLoader.LoadDefs(ChapterTable, "chapterid", out SortedDictionary<string, ChapterDef> loadedChapters);
        chapters = loadedChapters;
        DefLoader.LoadDefs(ScenarioTable, "scenarioid", out SortedDictionary<string, ScenarioDef> loadedScenarios);
        scenarios = loadedScenarios;
        DefLoader.LoadDefs(HintTypeTable, "textKey", out SortedDictionary<string, HintTypeDef> loadedHintTypes);
        hintTypes = loadedHintTypes;
        PopulateChapterDataWithScenarios();
        doneCB(false);
    }

    /// <summary>Completion of <see cref="LoadAll"/>: marks the data loaded unless the error flag is set.</summary>
    public void OnLoadDone(bool error)
    {
        if (error)
        {
            Log.Error("GameDataLoader: a error occured while loading");
            return;
        }

        isLoaded = true;
        Log.Debug("GameData: Done loading");
    }

    public SortedDictionary<string, ChapterDef>? GetChapterData() => chapters;

    public HintTypes GetHintTypeForString(string? textKey) =>
        !string.IsNullOrEmpty(textKey) && hintTypes != null && hintTypes.TryGetValue(textKey, out var def)
            ? def.hintType
            : HintTypes.None;

    /// <summary>The key a collected clue word is recorded under: its override when it has one, else itself.</summary>
    public string GetCollectedHintKey(string textKey) =>
        hintTypes != null && hintTypes.TryGetValue(textKey, out var def) && def.HasHintOverrideTextKey()
            ? def.hintTypeCollectedOverrideString
            : textKey;

    /// <summary>Gives every chapter the scenarios whose chapter id is its own, keyed by scenario id.</summary>
    public void PopulateChapterDataWithScenarios()
    {
        if (chapters == null)
        {
            Log.Error("GameLoader: Could not populate chapter data because chapters was null");
            return;
        }

        if (scenarios == null)
        {
            Log.Error("GameLoader: Could not populate chapter data because scenarios was null");
            return;
        }

        foreach (var chapter in chapters.Values)
        {
            var own = new SortedDictionary<int, ScenarioDef>();
            foreach (var scenario in scenarios.Values.Where(scenario => scenario.chapterId == chapter.chapterId))
            {
                if (!own.TryAdd(scenario.scenarioId, scenario))
                {
                    Log.Error($"GameLoader: chapter {chapter.chapterId} has scenario {scenario.scenarioId} twice; the later row is ignored");
                }
            }

            chapter.SetScenarios(own);
        }
    }
}
