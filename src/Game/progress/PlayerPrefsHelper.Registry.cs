using Engine;

public static partial class PlayerPrefsHelper
{
    /// <summary>The current player's registry entries (JSON texts) in stored order; empty pieces are kept.</summary>
    public static List<string> GetAllKeys() => ReadRegistry(GetCurrentPlayerId());

    /// <summary>
    /// Registers a key for the current player so that it travels in the cloud blob, and marks the local data
    /// as changed now. A fresh registry begins with the two timestamp entries. True when the entry was new;
    /// the caller flushes.
    /// </summary>
    public static bool TryInsertKey(KeyType keyType)
    {
        ArgumentNullException.ThrowIfNull(keyType);
        string playerId = GetCurrentPlayerId();
        if (playerId.Length == 0)
        {
            Log.Error("Gamer profile id was empty, can not store data for an empty id.");
            return false;
        }

        var entries = WithoutDuplicates(ReadRegistry(playerId));
        Preferences.SetString(LocalSaveTimeKey(playerId), NowAsEpochText());
        AddIfMissing(entries, new KeyType(LocalSaveTimeKey(playerId), typeof(string)).ToString());
        AddIfMissing(entries, new KeyType(CloudSaveTimeKey(playerId), typeof(string)).ToString());

        string entry = keyType.ToString();
        if (entries.Contains(entry))
        {
            return false;
        }

        entries.Add(entry);
        Preferences.SetString(playerId, string.Join(itemSeparator, entries));
        return true;
    }

    private static List<string> ReadRegistry(string playerId)
    {
        if (playerId.Length == 0)
        {
            return new List<string>();
        }

        string registry = Preferences.GetString(playerId, string.Empty);
        return registry.Length == 0 ? new List<string>() : registry.Split(itemSeparator).ToList();
    }

    private static List<string> WithoutDuplicates(List<string> entries)
    {
        var seen = new HashSet<string>();
        return entries.Where(seen.Add).ToList();
    }

    private static void AddIfMissing(List<string> entries, string entry)
    {
        if (!entries.Contains(entry))
        {
            entries.Add(entry);
        }
    }
}
