/// <summary>The list of collected clue words with its counter, as the scenario controller feeds it.</summary>
public interface ICollectedHintsPanel
{
    void Configure(ScenarioSetupData scenarioData);

    /// <summary>A clue word went into a free slot.</summary>
    void OnHintCollected(int slotIndex, string textKey, ScenarioController scenarioController);

    /// <summary>Rebuilds the list from the slots.</summary>
    void UpdateHints(string?[] hintSlots);
}
