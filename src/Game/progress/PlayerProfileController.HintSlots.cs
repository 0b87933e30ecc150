using System.Globalization;
using Engine;

public sealed partial class PlayerProfileController
{
    /// <summary>Loads the scenario's clue slots into the current player, then reports success.</summary>
    public void LoadScenario(ScenarioSetupData scenario, Action<bool> loadedCb)
    {
        ArgumentNullException.ThrowIfNull(loadedCb);
        GetCollectedHintForScenario(scenario);
        loadedCb(true);
    }

    /// <summary>
    /// The scenario's <see cref="GameGlobals.MAX_HINT_SLOTS"/> clue slots, which also become the current
    /// player's slots. A record with more pieces keeps the first ones and logs each extra piece.
    /// </summary>
    public string[] GetCollectedHintForScenario(ScenarioSetupData scenario)
    {
        var slots = ReadHintSlots(scenario);
        GetCurrentPlayerData().hintSlots = slots;
        return slots;
    }

    public bool HasCollectedHints(ScenarioSetupData scenario) => GetCollectedHintCountForScenario(scenario) > 0;

    /// <summary>True for a scenario without any collected clue word.</summary>
    public bool ShouldShowIntoText(ScenarioSetupData scenario) => !HasCollectedHints(scenario);

    /// <summary>The number of the scenario's filled clue slots; the current player's slots stay as they are.</summary>
    public int GetCollectedHintCountForScenario(ScenarioSetupData scenario) =>
        ReadHintSlots(scenario).Count(slot => !string.IsNullOrEmpty(slot));

    /// <inheritdoc cref="GetCollectedHintCountForScenario"/>
    public int GetCollectedHintsCount(ScenarioSetupData scenario) => GetCollectedHintCountForScenario(scenario);

    public bool HasPlayedScenario(ScenarioSetupData scenario) => GetCollectedHintCountForScenario(scenario) > 0;

    /// <summary>
    /// Gives a scenario without collected clue words its preset ones, slot by slot, and saves the slots.
    /// Presets must be keys of the "Hints" table; others are logged and leave their slot free.
    /// </summary>
    public void AddAutomaticHints(ScenarioSetupData scenario)
    {
        if (HasCollectedHints(scenario))
        {
            return;
        }

        var slots = PlayerData.EmptyHintSlots();
        var presets = scenario.automaticallyAddedHints;
        for (int i = 0; i < presets.Count && i < slots.Length; i++)
        {
            if (presets[i].Table == GameGlobals.stringTableHints)
            {
                slots[i] = presets[i].Key;
            }
            else
            {
                Log.Error("Adding hints from other table the HintTable is not supported. StringTable " + presets[i].Table + " Key: " + presets[i].Key);
            }
        }

        SaveHintSlots(scenario, slots);
    }

    /// <summary>Makes the slots the current player's and stores them, a free slot as an empty piece.</summary>
    public void SaveHintSlots(ScenarioSetupData scenario, string[] hintSlots)
    {
        ArgumentNullException.ThrowIfNull(hintSlots);
        string key = ScenarioKey(scenario, pp_key_hintslots);
        GetCurrentPlayerData().hintSlots = hintSlots;
        StoreRecord(key, string.Join(',', hintSlots));
    }

    /// <summary>Swaps two of the current player's slots and stores them; indexes outside the slots are logged.</summary>
    public void SwitchHints(ScenarioSetupData scenario, int firstSlotIndex, int secondSlotIndex)
    {
        var slots = GetCurrentPlayerData().hintSlots;
        if ((uint)firstSlotIndex >= (uint)slots.Length || (uint)secondSlotIndex >= (uint)slots.Length)
        {
            Log.Error($"PlayerProfileController: cannot switch clue slots {firstSlotIndex} and {secondSlotIndex}; there are {slots.Length}");
            return;
        }

        (slots[firstSlotIndex], slots[secondSlotIndex]) = (slots[secondSlotIndex], slots[firstSlotIndex]);
        SaveHintSlots(scenario, slots);
    }

    private string[] ReadHintSlots(ScenarioSetupData scenario)
    {
        var slots = PlayerData.EmptyHintSlots();
        string record = ReadRecord(ScenarioKey(scenario, pp_key_hintslots));
        if (record.Length == 0)
        {
            return slots;
        }

        var pieces = record.Split(',');
        for (int i = 0; i < pieces.Length; i++)
        {
            if (i < slots.Length)
            {
                slots[i] = pieces[i];
            }
            else
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "More slots in save then it should have. Call the bug hunters. Found: {0} MAX_HINT_SLOTS {1}", pieces.Length, GameGlobals.MAX_HINT_SLOTS));
            }
        }

        return slots;
    }
}
