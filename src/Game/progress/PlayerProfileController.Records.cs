using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;

public sealed partial class PlayerProfileController
{
    private const string NoScenarioData = "Invalid chapter or scenario number.";

    /// <summary>Stores the element's fillings from the scene's solution checker as "puzzleId=textKey" pairs joined by ",".</summary>
    public void SaveSolvedPuzzlesInElement(ScenarioSetupData scenario, string thinkingElementName)
    {
        string key = ScenarioKey(scenario, ElementWord(pp_key_thinkingElementSolvedData, thinkingElementName));
        if (FindInScenes<IFilledPuzzlesSource>("solution checker", key) is not { } checker)
        {
            return;
        }

        var pairs = checker.GetFilledPuzzles(thinkingElementName) is (var puzzleIds, var textKeys)
            ? puzzleIds.Zip(textKeys, (puzzleId, textKey) => puzzleId + "=" + textKey)
            : [];
        StoreRecord(key, string.Join(',', pairs));
    }

    /// <summary>The element's saved fillings as two parallel arrays; false, with both null, for no record or a bad pair.</summary>
    public bool LoadSolvedPuzzlesFromElement(
        ScenarioSetupData scenario,
        string thinkingElementName,
        [NotNullWhen(true)] out string[]? puzzleIds,
        [NotNullWhen(true)] out string[]? textKeys)
    {
        (puzzleIds, textKeys) = (null, null);
        if (!TryReadRecord(ScenarioKey(scenario, ElementWord(pp_key_thinkingElementSolvedData, thinkingElementName)), out string record))
        {
            return false;
        }

        var pieces = record.Split(',');
        var ids = new string[pieces.Length];
        var keys = new string[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!TrySplitInTwo(pieces[i], '=', out ids[i], out keys[i]))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Invalid puzzle pair at index {0}: {1}", i, pieces[i]));
                return false;
            }
        }

        (puzzleIds, textKeys) = (ids, keys);
        return true;
    }

    /// <summary>Stores the scene's discovered items joined by ",".</summary>
    public void SaveDiscoveredItems(ScenarioSetupData scenario)
    {
        string key = ScenarioKey(scenario, pp_key_discoverditems);
        if (FindInScenes<IDiscoveredItemsSource>("scenario controller", key) is { } items)
        {
            StoreRecord(key, string.Join(',', items.DiscoveredItems));
        }
    }

    public List<string> LoadDiscoveredItems(ScenarioSetupData scenario)
    {
        string record = ReadRecord(ScenarioKey(scenario, pp_key_discoverditems));
        Log.Debug("SAVED STR ONLOAD:" + record);
        return SplitList(record);
    }

    public void SaveEarnedTips(ScenarioSetupData scenario, IReadOnlyList<string> tipIds)
    {
        ArgumentNullException.ThrowIfNull(tipIds);
        string key = ScenarioKey(scenario, pp_key_tips_earned);
        foreach (string tipId in tipIds)
        {
            Log.Debug("SAVED PUZZLE:" + tipIds.Count + "  " + tipId);
        }

        StoreRecord(key, string.Join(',', tipIds));
    }

    public List<string> LoadEarnedTips(ScenarioSetupData scenario) => SplitList(ReadRecord(ScenarioKey(scenario, pp_key_tips_earned)));

    /// <summary>Stores the scene's seen hotspots as "hotspotId=explorationElementId" pairs joined by ","; nothing without scenario data.</summary>
    public void SaveSeenHotspots(ScenarioSetupData? scenario)
    {
        if (scenario is null)
        {
            Log.Error(NoScenarioData);
            return;
        }

        string key = ScenarioKey(scenario, pp_key_seenhotspots);
        if (FindInScenes<IExplorationRecordsSource>("exploration controller", key) is not { } exploration)
        {
            return;
        }

        string value = string.Join(',', exploration.SeenHotspots.Select(seen => seen.Key + "=" + seen.Value));
        Log.Debug("xx_SAVED SEEN HOTSPOTS:" + value);
        StoreRecord(key, value);
    }

    /// <summary>The saved seen hotspots (hotspot id to element id); false, with null, for no record or a bad pair.</summary>
    public bool LoadSeenHotspots(ScenarioSetupData scenario, [NotNullWhen(true)] out Dictionary<string, string>? seenHotspots)
    {
        seenHotspots = null;
        if (!TryReadRecord(ScenarioKey(scenario, pp_key_seenhotspots), out string record))
        {
            return false;
        }

        var loaded = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string piece in record.Split(','))
        {
            if (!TrySplitInTwo(piece, '=', out string hotspotId, out string explorationElementId))
            {
                Log.Error("Invalid puzzle pair: " + piece);
                return false;
            }

            loaded[hotspotId] = explorationElementId;
        }

        seenHotspots = loaded;
        return true;
    }

    /// <summary>Stores the scene's collected clue spots as "hintspotId=dtPanelId,explorationElementId" joined by ";"; nothing without scenario data.</summary>
    public void SaveCollectedHintspots(ScenarioSetupData? scenario)
    {
        if (scenario is null)
        {
            Log.Error(NoScenarioData);
            return;
        }

        string key = ScenarioKey(scenario, pp_key_collectedhintspots);
        if (FindInScenes<IExplorationRecordsSource>("exploration controller", key) is { } exploration)
        {
            StoreRecord(key, string.Join(';', exploration.CollectedHintspots.Select(spot => spot.hintspotId + "=" + spot.dtPanelId + "," + spot.explorationElementId)));
        }
    }

    /// <summary>The saved clue spots in collection order; false, with null, for no record or a bad piece.</summary>
    public bool LoadCollectedHintspots(ScenarioSetupData scenario, [NotNullWhen(true)] out List<CollectedHintspotData>? collectedHintspots)
    {
        collectedHintspots = null;
        if (!TryReadRecord(ScenarioKey(scenario, pp_key_collectedhintspots), out string record))
        {
            return false;
        }

        var loaded = new List<CollectedHintspotData>();
        foreach (string piece in record.Split(';'))
        {
            if (!TrySplitInTwo(piece, '=', out string hintspotId, out string place))
            {
                Log.Error("Invalid hintspot pair: " + piece);
                return false;
            }

            if (!TrySplitInTwo(place, ',', out string dtPanelId, out string explorationElementId))
            {
                Log.Error("Invalid hintspot values in pair: " + piece);
                return false;
            }

            loaded.Add(new CollectedHintspotData(hintspotId, dtPanelId, explorationElementId));
        }

        collectedHintspots = loaded;
        return true;
    }

    /// <summary>Stores the mistake checks used on the element as decimal text, or empty text for 0 or less.</summary>
    public void SaveThinkingElementHelpsUsed(ScenarioSetupData scenario, string thinkingElementName, int mistakeChecksUsed) =>
        StoreRecord(
            ScenarioKey(scenario, ElementWord(pp_key_thinkingElementHelpsUsed, thinkingElementName)),
            mistakeChecksUsed > 0 ? mistakeChecksUsed.ToString(CultureInfo.InvariantCulture) : string.Empty);

    /// <summary>The mistake checks used on the element; 0 without a record or for one that is not a number.</summary>
    public int LoadThinkingElementHelpsUsed(ScenarioSetupData scenario, string thinkingElementName)
    {
        string key = ScenarioKey(scenario, ElementWord(pp_key_thinkingElementHelpsUsed, thinkingElementName));
        string record = ReadRecord(key);
        if (record.Length == 0)
        {
            return 0;
        }

        if (int.TryParse(record, NumberStyles.Integer, CultureInfo.InvariantCulture, out int used))
        {
            return used;
        }

        Log.Error("PlayerProfileController: " + key + " holds \"" + record + "\", not a number of mistake checks; counting 0");
        return 0;
    }

    private static List<string> SplitList(string record) => record.Length == 0 ? new List<string>() : record.Split(',').ToList();

    // The live state of a scenario lives in its scene's controllers; without the one asked for nothing is saved.
    private static T? FindInScenes<T>(string owner, string key) where T : class
    {
        var found = SceneObject.FindObjectOfType<T>();
        if (found is null)
        {
            Log.Error("PlayerProfileController: no " + owner + " in the loaded scenes; " + key + " is not saved");
        }

        return found;
    }
}
