using Engine;

public sealed partial class PlayerProfileController
{
    /// <summary>
    /// Clears every record of the scenario, each stored and flushed in turn: slots, discovered items, the
    /// fillings of each thinking element of the scene, seen hotspots, collected clue spots, earned tips,
    /// the mistake checks of each element, and the completion mark. The package's last completed number stays.
    /// </summary>
    public void ResetScenario(ScenarioSetupData scenario)
    {
        SaveHintSlots(scenario, PlayerData.EmptyHintSlots());
        StoreRecord(ScenarioKey(scenario, pp_key_discoverditems), string.Empty);
        var elements = SceneObject.FindObjectOfType<IThinkingElementListSource>()?.ThinkingElementNames ?? [];
        ClearElementRecords(scenario, pp_key_thinkingElementSolvedData, elements);
        StoreRecord(ScenarioKey(scenario, pp_key_seenhotspots), string.Empty);
        StoreRecord(ScenarioKey(scenario, pp_key_collectedhintspots), string.Empty);
        StoreRecord(ScenarioKey(scenario, pp_key_tips_earned), string.Empty);
        ClearElementRecords(scenario, pp_key_thinkingElementHelpsUsed, elements);
        ResetScenarioCompletionStatus(scenario);
    }

    /// <summary>
    /// Empties the current slots and erases the whole store: every player's progress, registries and
    /// timestamps, and the settings. Flushed at once, so the erase survives a restart.
    /// </summary>
    public void ResetAll()
    {
        GetCurrentPlayerData().hintSlots = PlayerData.EmptyHintSlots();
        PlayerPrefsHelper.DeleteAll();
        PlayerPrefsHelper.Save();
    }

    private void ClearElementRecords(ScenarioSetupData scenario, string word, IReadOnlyList<string> thinkingElementNames)
    {
        foreach (string thinkingElementName in thinkingElementNames)
        {
            StoreRecord(ScenarioKey(scenario, ElementWord(word, thinkingElementName)), string.Empty);
        }
    }
}
