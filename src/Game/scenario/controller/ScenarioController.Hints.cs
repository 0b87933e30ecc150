using Engine;

public sealed partial class ScenarioController
{
    /// <summary>Index of the first clue-word slot holding exactly <paramref name="textKey"/>, or -1.</summary>
    public int FindHintInSlot(string textKey) => HintSlots is { } slots ? Array.IndexOf(slots, textKey) : -1;

    public bool IsHintAlreadycollected(string textKey) => FindHintInSlot(textKey) != -1;

    /// <inheritdoc cref="AddHint(string, ClueOrigin?)"/>
    public void AddHint(string textKey) => AddHint(textKey, null);

    /// <summary>
    /// Collects a clue word under its collected key into the first free slot and saves the slots, with where it
    /// was found when that is known. A word already held only plays the sound; with every slot taken the word
    /// is not stored but the slots are saved.
    /// </summary>
    public void AddHint(string textKey, ClueOrigin? origin)
    {
        var recordedKey = GameDataLoader.data?.GetCollectedHintKey(textKey) ?? textKey;
        SceneServices.PlaySound("hotspotClick");
        if (IsHintAlreadycollected(recordedKey) || PlayerProfileController.Instance is not { } profile)
        {
            return;
        }

        var slots = profile.GetCurrentPlayerData().hintSlots;
        var free = Array.FindIndex(slots, string.IsNullOrEmpty);
        if (free >= 0)
        {
            slots[free] = recordedKey;
            if (origin is not null)
            {
                profile.SaveClueOrigin(scenarioSetupData, recordedKey, origin);
            }

            collectedHintsPanel?.OnHintCollected(free, recordedKey, this);
        }
        else
        {
            Log.Warning("ScenarioController: every clue slot is taken; " + recordedKey + " is not stored");
        }

        profile.SaveHintSlots(scenarioSetupData, slots);
    }

    /// <summary>Where the held clue word was found; null for a word found before origins were kept ("found earlier").</summary>
    public ClueOrigin? ClueOriginOf(string textKey) =>
        PlayerProfileController.Instance is { } profile && profile.LoadClueOrigins(scenarioSetupData).TryGetValue(textKey, out var origin) ? origin : null;

    public void NewItemDiscovered(string item) => discoveredItems.Add(item);

    private string[]? HintSlots => PlayerProfileController.Instance?.GetCurrentPlayerData().hintSlots;
}
