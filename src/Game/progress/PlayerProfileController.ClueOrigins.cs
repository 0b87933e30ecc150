using Engine;

public sealed partial class PlayerProfileController
{
    /// <summary>
    /// Keeps where the scenario's clue word was found (the first finding counts), as one JSON record per
    /// scenario that travels in the player's blob.
    /// </summary>
    public void SaveClueOrigin(ScenarioSetupData scenario, string textKey, ClueOrigin origin)
    {
        ArgumentNullException.ThrowIfNull(textKey);
        ArgumentNullException.ThrowIfNull(origin);
        var origins = LoadClueOrigins(scenario);
        if (origins.TryAdd(textKey, origin))
        {
            StoreRecord(ScenarioKey(scenario, pp_key_clueorigins), SaveJson.Write(origins));
        }
    }

    /// <summary>Where the scenario's clue words were found, by text key; empty without a record, and for a broken one (logged).</summary>
    public Dictionary<string, ClueOrigin> LoadClueOrigins(ScenarioSetupData scenario)
    {
        string key = ScenarioKey(scenario, pp_key_clueorigins);
        if (!TryReadRecord(key, out string record))
        {
            return new Dictionary<string, ClueOrigin>(StringComparer.Ordinal);
        }

        if (SaveJson.TryRead<Dictionary<string, ClueOrigin>>(record) is not { } origins || origins.Values.Any(origin => origin is null))
        {
            Log.Warning("PlayerProfileController: " + key + " is not a record of where clue words were found; they show as found earlier");
            return new Dictionary<string, ClueOrigin>(StringComparer.Ordinal);
        }

        return new Dictionary<string, ClueOrigin>(origins, StringComparer.Ordinal);
    }
}
