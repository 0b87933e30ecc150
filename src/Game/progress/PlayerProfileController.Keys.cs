/*
 * Builds the preference-store keys for the player's progress and moves text and numbers in and out
 * of the records behind them. Each key begins with the current player's gamerProfileId, so the
 * same call reaches a different record once that id changes. A save method composes a key and
 * hands it to StoreRecord; a load method goes through ReadRecord or TryReadRecord and may cut the
 * text with TrySplitInTwo. A missing record and an empty one read alike, so storing empty text is
 * enough to clear one.
 */
using System.Globalization;
using Engine;

public sealed partial class PlayerProfileController
{
    /// <summary>
    /// These words become part of the stored keys, so changing a value, even its spelling, leaves
    /// records already saved under it unread.
    /// </summary>
    public const string pp_key_hintslots = "hintslots";
    public const string pp_key_discoverditems = "discovereditems";
    public const string pp_key_thinkingElementSolvedData = "solvedpuzzledata";
    public const string pp_key_lastcompleted_scenario = "lastcompletedscenario";
    public const string pp_key_tips_earned = "tipssearned";
    public const string pp_key_seenhotspots = "seenhotspots";
    public const string pp_key_collectedhintspots = "collectedhintspots";
    public const string pp_key_thinkingElementHelpsUsed = "usedhelps";
    public const string pp_key_language_adjusted = "languageadjusted";
    public const string pp_key_completedScenarios = "scenariosCompleted";
    public const string pp_key_clueorigins = "clueorigins";
    public const string pp_key_casenote = "casenote";

    // "<player>", "<player>_<package>" and "<player>_<package>_<scenario number>", each with "_" + word.
    private string PlayerKey(string word) => GetCurrentPlayerData().gamerProfileId + "_" + word;

    private string PackageKey(ScenarioSetupData scenario, string word)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        return GetCurrentPlayerData().gamerProfileId + "_" + scenario.packageName + "_" + word;
    }

    private string ScenarioKey(ScenarioSetupData scenario, string word)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        return GetCurrentPlayerData().gamerProfileId + "_" + scenario.packageName + "_" + scenario.scenarioNumber + "_" + word;
    }

    /// <summary>
    /// The result is passed as the word of ScenarioKey, which puts the element last: player "p1",
    /// package "base", scenario 3, word "usedhelps" and element "desk" give
    /// "p1_base_3_usedhelps_desk".
    /// </summary>
    private static string ElementWord(string word, string thinkingElementName)
    {
        ArgumentNullException.ThrowIfNull(thinkingElementName);
        return word + "_" + thinkingElementName;
    }

    // Every progress record travels in the player's cloud blob and reaches the disk as it is saved.
    private static void StoreRecord(string key, string value)
    {
        // No flush is forced here because the key still has to be registered; the Save at the end
        // covers both steps.
        PlayerPrefsHelper.SetString(key, value, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        PlayerPrefsHelper.TryInsertKey(new KeyType(key, typeof(string)));
        PlayerPrefsHelper.Save();
    }

    private static void StoreRecord(string key, int value)
    {
        PlayerPrefsHelper.SetInt(key, value, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        // The registered type must match the setter used above, int here and string in the other
        // overload.
        PlayerPrefsHelper.TryInsertKey(new KeyType(key, typeof(int)));
        PlayerPrefsHelper.Save();
    }

    private static string ReadRecord(string key) => PlayerPrefsHelper.GetString(key, string.Empty);

    /// <summary>The record, or false with a developer's note that there is none: every new game starts so.</summary>
    private static bool TryReadRecord(string key, out string record)
    {
        record = ReadRecord(key);
        if (record.Length > 0)
        {
            return true;
        }

        Log.Debug("No data found for key: " + key);
        return false;
    }

    /// <summary>The piece's two sides of <paramref name="separator"/>; false unless there are exactly two.</summary>
    private static bool TrySplitInTwo(string piece, char separator, out string first, out string second)
    {
        // With '=' as separator, "a=b" gives "a" and "b", and "a=" passes with an empty second
        // side. "a" and "a=b=c" fail with both sides empty, so a saved id must not contain the
        // separator.
        var parts = piece.Split(separator);
        (first, second) = parts.Length == 2 ? (parts[0], parts[1]) : (string.Empty, string.Empty);
        return parts.Length == 2;
    }
}
