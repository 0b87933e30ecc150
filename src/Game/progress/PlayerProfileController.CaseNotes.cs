using System.Text.Json;
using Engine;

public sealed partial class PlayerProfileController
{
    // Every character outside ASCII is written as its escape, so the note crosses the ASCII save blob whole.
    private static readonly JsonSerializerOptions NoteJson = new();

    /// <summary>Keeps the player's own note on the scenario as a JSON string record that travels in the player's blob.</summary>
    public void SaveCaseNote(ScenarioSetupData scenario, string note)
    {
        ArgumentNullException.ThrowIfNull(note);
        StoreRecord(ScenarioKey(scenario, pp_key_casenote), JsonSerializer.Serialize(note, NoteJson).Replace("~", "\\u007E", StringComparison.Ordinal));
    }

    /// <summary>The player's note on the scenario; empty without a record, and for one that is not a note (logged).</summary>
    public string LoadCaseNote(ScenarioSetupData scenario)
    {
        string key = ScenarioKey(scenario, pp_key_casenote);
        if (!TryReadRecord(key, out string record))
        {
            return string.Empty;
        }

        try
        {
            if (JsonSerializer.Deserialize<string>(record, NoteJson) is { } note)
            {
                return note;
            }
        }
        catch (JsonException)
        {
        }

        Log.Warning("PlayerProfileController: " + key + " is not a note; the case's note shows empty");
        return string.Empty;
    }
}
