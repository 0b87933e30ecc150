using System.Globalization;
using Engine;

public sealed partial class PlayerProfileController
{
    /// <summary>Marks the scenario completed: "," and its number are appended once; a second time is a warning.</summary>
    public void SaveScenarioCompletionStatus(ScenarioSetupData scenario)
    {
        string key = ScenarioKey(scenario, pp_key_completedScenarios);
        string record = ReadRecord(key);
        if (record.Contains(scenario.scenarioNumber, StringComparison.Ordinal))
        {
            Log.Warning("Scenario number already exists in saved string.");
            return;
        }

        StoreRecord(key, record + "," + scenario.scenarioNumber);
    }

    public bool LoadScenarioCompletionStatus(ScenarioSetupData scenario) =>
        ReadRecord(ScenarioKey(scenario, pp_key_completedScenarios)).Contains(scenario.scenarioNumber, StringComparison.Ordinal);

    /// <summary>
    /// Raises the package's last completed scenario number to <paramref name="completedScenarioNumber"/>; a
    /// number not above the stored one changes nothing. <paramref name="isDebugOverride"/> has no effect.
    /// </summary>
    public void SetLastCompletedScenario(ScenarioSetupData scenario, int completedScenarioNumber, bool isDebugOverride)
    {
        string key = PackageKey(scenario, pp_key_lastcompleted_scenario);
        if (PlayerPrefsHelper.GetInt(key, 0) < completedScenarioNumber)
        {
            StoreRecord(key, completedScenarioNumber);
        }
    }

    /// <summary>The highest scenario number completed in the scenario's package; 0 when none.</summary>
    public int GetLastCompletedScenario(ScenarioSetupData scenario) =>
        PlayerPrefsHelper.GetInt(PackageKey(scenario, pp_key_lastcompleted_scenario), 0);

    public bool IsScenarioCompleted(ScenarioSetupData scenario, int scenarioNumber) => GetLastCompletedScenario(scenario) >= scenarioNumber;

    /// <summary>
    /// Unlocked: the scenario after the package's last completed one and every one before it; with nothing
    /// completed, also the first scenario of the package's first chapter, whatever its number.
    /// </summary>
    public bool IsScenarioUnlocked(ScenarioSetupData scenario, int scenarioNumber)
    {
        int last = GetLastCompletedScenario(scenario);
        if (last == 0
            && ScenarioDatabase.GetChapterForPackages(scenario.packageName) is [{ scenarioData: [var first, ..] }, ..]
            && first.ScenarioNumber == scenarioNumber)
        {
            return true;
        }

        return last + 1 >= scenarioNumber;
    }

    /// <summary>
    /// The chapter of the scenario after the last completed one; 1 for an extra package. When the main game
    /// is finished (no scenario carries the next number) the main game's last chapter.
    /// </summary>
    public int GetLastUnlockedChapterNumber(ScenarioSetupData scenario)
    {
        if (scenario.packageName != PackageName.MainGame)
        {
            return 1;
        }

        string next = (GetLastCompletedScenario(scenario) + 1).ToString("D2", CultureInfo.InvariantCulture);
        int? chapterNumber = ScenarioDatabase.GetScenarioDataForNumber(next)?.ChapterNumber
            ?? ScenarioDatabase.GetChapterForPackages(PackageName.MainGame)?.LastOrDefault()?.ChapterNumber;
        return chapterNumber is { } number && number != DecimalNumber.NotANumber ? number : 1;
    }

    /// <summary>True once the main game's last completed scenario reaches the number that opens the extra packages.</summary>
    public bool HasDLCsUnlocked()
    {
        var mainChapters = ScenarioDatabase.GetChapterForPackages(PackageName.MainGame);
        if (mainChapters is null
            || mainChapters.Count <= GameGlobals.LASTCHAPTERINDEXOFMAINGAME
            || mainChapters[GameGlobals.LASTCHAPTERINDEXOFMAINGAME].scenarioData is not [.., var lastScenario])
        {
            return false;
        }

        return GetLastCompletedScenario(lastScenario) >= GameGlobals.DLCENABLEDAFTERSCENARIOCOMPLETED;
    }

    /// <summary>True when any scenario of any chapter of the package has a collected clue word.</summary>
    public bool HasPlayedPackage(PackageName package) =>
        ScenarioDatabase.GetChapterForPackages(package)?.SelectMany(chapter => chapter.scenarioData).Any(HasPlayedScenario) ?? false;

    private void ResetScenarioCompletionStatus(ScenarioSetupData scenario)
    {
        string key = ScenarioKey(scenario, pp_key_completedScenarios);
        string record = ReadRecord(key);
        if (!record.Contains(scenario.scenarioNumber, StringComparison.Ordinal))
        {
            Log.Warning("Scenario number does not exist in saved string.");
            return;
        }

        StoreRecord(key, record.Replace(scenario.scenarioNumber, string.Empty, StringComparison.Ordinal).Trim(','));
    }
}
