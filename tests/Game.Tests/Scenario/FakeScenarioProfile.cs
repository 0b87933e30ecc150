/*
 * Keeps two layers of state: records holds what was last saved, and CurrentHintSlots holds the
 * copy the running game works on. Loads copy out of records and saves copy into it, so a later
 * change to a live collection leaves the saved one as it was. The scenario argument is ignored
 * throughout, so one instance serves a single scenario.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Game.Tests.Scenario;

/// <summary>
/// Stands in for the player profile: keeps the scenario's records in a <see cref="ProfileRecords"/> that
/// outlives the game (so a restarted game reads what the last one saved) and counts the saves.
/// </summary>
public sealed class FakeScenarioProfile : Component, IScenarioProfile
{
    public ProfileRecords records = new();

    public string?[] CurrentHintSlots { get; private set; } = EmptySlots();

    public static string?[] EmptySlots() => Enumerable.Repeat<string?>(string.Empty, GameGlobals.MAX_HINT_SLOTS).ToArray();

    /// <summary>
    /// Call this before ShouldShowIntoText, which looks at the working copy made here and not at
    /// records.
    /// </summary>
    public string?[] GetCollectedHintForScenario(ScenarioSetupData scenario) => CurrentHintSlots = (string?[])records.hintSlots.Clone();

    public void AddAutomaticHints(ScenarioSetupData scenario)
    {
    }

    public void LoadScenario(ScenarioSetupData scenario, Action<bool> loadedCb) => loadedCb(true);

    public bool ShouldShowIntoText(ScenarioSetupData scenario) => CurrentHintSlots.All(string.IsNullOrEmpty);

    public void SaveHintSlots(ScenarioSetupData scenario, string?[] hintSlots)
    {
        // Counts each call, even when the slots are the same as before.
        records.hintSlotSaves++;
        records.hintSlots = (string?[])hintSlots.Clone();
    }

    public bool LoadScenarioCompletionStatus(ScenarioSetupData scenario) => records.completed;

    public void SaveScenarioCompletionStatus(ScenarioSetupData scenario) => records.completed = true;

    /// <summary>
    /// The highest number wins: storing 10 after 12 leaves 12.
    /// </summary>
    public void SetLastCompletedScenario(ScenarioSetupData scenario, int completedScenarioNumber, bool isDebugOverride) =>
        records.lastCompleted = Math.Max(records.lastCompleted, completedScenarioNumber);

    public int GetLastCompletedScenario(ScenarioSetupData scenario) => records.lastCompleted;

    public List<string> LoadDiscoveredItems(ScenarioSetupData scenario) => records.discoveredItems.ToList();

    /// <summary>
    /// Takes the items from the live controller, so ScenarioController.Instance must be set when
    /// this is called.
    /// </summary>
    public void SaveDiscoveredItems(ScenarioSetupData scenario) =>
        records.discoveredItems = ScenarioController.Instance!.discoveredItems.ToList();

    public bool LoadSeenHotspots(ScenarioSetupData scenario, [NotNullWhen(true)] out Dictionary<string, string>? seenHotspots)
    {
        // An empty record loads as null and false, the same answer as when nothing was ever saved.
        seenHotspots = records.seenHotspots.Count > 0 ? new Dictionary<string, string>(records.seenHotspots) : null;
        return seenHotspots is not null;
    }

    public void SaveSeenHotspots(ScenarioSetupData scenario) =>
        records.seenHotspots = new Dictionary<string, string>(ExplorationController.Instance!.seenHotspots);

    public bool LoadCollectedHintspots(ScenarioSetupData scenario, [NotNullWhen(true)] out List<CollectedHintspotData>? collectedHintspots)
    {
        collectedHintspots = records.collectedHintspots.Count > 0 ? records.collectedHintspots.ToList() : null;
        return collectedHintspots is not null;
    }

    public void SaveCollectedHintspots(ScenarioSetupData scenario) =>
        records.collectedHintspots = ExplorationController.Instance!.collectedHintspots.ToList();
}
