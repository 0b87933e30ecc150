using System.Globalization;
using Engine;

/// <summary>
/// The catalogue of all chapters and their scenarios, with lookups by number and by package. The
/// first catalogue created stays for the whole run; a later one destroys its own object. The package
/// and scenario maps are built on first use and never rebuilt: the catalogue does not change.
/// </summary>
public sealed class ScenarioDatabase : Component
{
    private static readonly FlowSlot<ScenarioDatabase> instanceSlot = new();

    public static ScenarioDatabase? Instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    /// <summary>All chapters in order; set by the scene that carries the catalogue.</summary>
    public List<ChapterSetupData>? chapterData;

    private Dictionary<PackageName, List<ChapterSetupData>>? dlcChapterData;
    private Dictionary<string, ScenarioSetupData>? scenarioDataDict;

    /// <summary>The first chapter with the number <paramref name="chapterNumber"/>, or null.</summary>
    public static ChapterSetupData? GetChapterDataByNumber(int chapterNumber)
    {
        if (!IsAlive(Instance))
        {
            Log.Debug("ScenarioDataBase: Instance was null.");
            return null;
        }

        if (Instance.chapterData is not { Count: > 0 } chapters)
        {
            Log.Debug("ScenarioDataBase: no data for chapters are setup in " + Instance.Name + " game object.");
            return null;
        }

        return chapters.FirstOrDefault(chapter => chapter.ChapterNumber == chapterNumber);
    }

    /// <summary>The first scenario of the chapter with the number <paramref name="scenarioNumber"/>, or null with a warning.</summary>
    public static ScenarioSetupData? GetScenarioDataForNumber(int chapterNumber, int scenarioNumber)
    {
        var found = GetChapterDataByNumber(chapterNumber)?.scenarioData.FirstOrDefault(scenario => scenario.ScenarioNumber == scenarioNumber);
        if (found == null)
        {
            Log.Warning($"ScenarioDataBase: scenario data with chapter {chapterNumber} and scenario {scenarioNumber} could not be found");
        }

        return found;
    }

    /// <summary>The scenario with exactly this number text, through the scenario map; null when there is none.</summary>
    public static ScenarioSetupData? GetScenarioDataForNumber(string scenarioNumber) =>
        GetScenarioDictionary()?.GetValueOrDefault(scenarioNumber);

    /// <summary>Each package's chapters in catalogue order; a chapter belongs to the package of its first scenario.</summary>
    public static IReadOnlyDictionary<PackageName, List<ChapterSetupData>>? GetChapterForPackages()
    {
        if (!IsAlive(Instance))
        {
            return null;
        }

        return Instance.dlcChapterData ??= Instance.BuildPackageMap();
    }

    public static List<ChapterSetupData>? GetChapterForPackages(PackageName packageName) =>
        GetChapterForPackages()?.GetValueOrDefault(packageName);

    /// <summary>Every scenario of every chapter under its number text.</summary>
    public static IReadOnlyDictionary<string, ScenarioSetupData>? GetScenarioDictionary()
    {
        if (!IsAlive(Instance))
        {
            return null;
        }

        return Instance.scenarioDataDict ??= Instance.BuildScenarioMap();
    }

    protected override void OnCreate() => ProcessWideInstance.TryClaim(instanceSlot, this);

    protected override void OnDestroy() => ProcessWideInstance.Release(instanceSlot, this);

    private Dictionary<PackageName, List<ChapterSetupData>> BuildPackageMap()
    {
        var packages = new Dictionary<PackageName, List<ChapterSetupData>>();
        foreach (var chapter in (chapterData ?? []).Where(chapter => chapter.scenarioData.Count > 0))
        {
            var package = chapter.scenarioData[0].packageName;
            if (!packages.TryGetValue(package, out var chapters))
            {
                packages[package] = chapters = new List<ChapterSetupData>();
            }

            chapters.Add(chapter);
        }

        return packages;
    }

    private Dictionary<string, ScenarioSetupData> BuildScenarioMap()
    {
        var scenarios = new Dictionary<string, ScenarioSetupData>(StringComparer.Ordinal);
        foreach (var scenario in (chapterData ?? []).SelectMany(chapter => chapter.scenarioData))
        {
            if (!scenarios.TryAdd(scenario.scenarioNumber, scenario))
            {
                Log.Error($"ScenarioDataBase: scenario number {scenario.scenarioNumber} is used twice; \"{scenario.scenarioName}\" is left out");
            }
        }

        return scenarios;
    }
}
