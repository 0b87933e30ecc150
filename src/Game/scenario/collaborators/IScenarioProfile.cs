using System.Diagnostics.CodeAnalysis;

/// <summary>
/// The player profile's progress records of the running scenario, as the scenario screens read and save them.
/// Found in the loaded scenes; the scenario waits for one before it restores its progress.
/// </summary>
public interface IScenarioProfile
{
    /// <summary>The current player's clue-word slots (<see cref="GameGlobals.MAX_HINT_SLOTS"/> text keys; empty entries are free).</summary>
    string?[] CurrentHintSlots { get; }

    /// <summary>Loads the scenario's slots and makes them the current player's slots.</summary>
    string?[] GetCollectedHintForScenario(ScenarioSetupData scenario);

    /// <summary>Puts the scenario's preset clue words into the slots of a scenario not yet played.</summary>
    void AddAutomaticHints(ScenarioSetupData scenario);

    void LoadScenario(ScenarioSetupData scenario, Action<bool> loadedCb);

    bool ShouldShowIntoText(ScenarioSetupData scenario);

    void SaveHintSlots(ScenarioSetupData scenario, string?[] hintSlots);

    bool LoadScenarioCompletionStatus(ScenarioSetupData scenario);

    void SaveScenarioCompletionStatus(ScenarioSetupData scenario);

    void SetLastCompletedScenario(ScenarioSetupData scenario, int completedScenarioNumber, bool isDebugOverride);

    int GetLastCompletedScenario(ScenarioSetupData scenario);

    List<string> LoadDiscoveredItems(ScenarioSetupData scenario);

    /// <summary>Saves the scenario controller's discovered items.</summary>
    void SaveDiscoveredItems(ScenarioSetupData scenario);

    bool LoadSeenHotspots(ScenarioSetupData scenario, [NotNullWhen(true)] out Dictionary<string, string>? seenHotspots);

    /// <summary>Saves the exploration controller's seen hotspots.</summary>
    void SaveSeenHotspots(ScenarioSetupData scenario);

    bool LoadCollectedHintspots(ScenarioSetupData scenario, [NotNullWhen(true)] out List<CollectedHintspotData>? collectedHintspots);

    /// <summary>Saves the exploration controller's collected clue spots.</summary>
    void SaveCollectedHintspots(ScenarioSetupData scenario);
}
