using System.Globalization;
using System.Text;
using Engine;

public static partial class PlayerPrefsHelper
{
    private const string SavedAtDeviceKey = "savedAtDevice";
    private const string SavedWithVersionKey = "savedWithVersion";

    private static readonly string IntTypeName = typeof(int).Name;
    private static readonly string FloatTypeName = typeof(float).Name;
    private static readonly string StringTypeName = typeof(string).Name;

    /// <summary>
    /// The current player's save blob: ASCII text of "~"-separated blob entries, one per registered key with
    /// a value, in registry order. Values that are empty or exactly "-1" are left out, and characters outside
    /// ASCII become "?". For the cloud (<paramref name="cloudSave"/>) both timestamps are set to now and the
    /// device and client version are added first. Empty when there is nothing to carry.
    /// </summary>
    public static byte[] TryGetPlayerDataAsBytes(bool cloudSave)
    {
        string playerId = GetCurrentPlayerId();
        if (cloudSave)
        {
            StampCloudSave(playerId);
        }

        if (playerId.Length == 0)
        {
            return Array.Empty<byte>();
        }

        var entries = new List<string>();
        foreach (string entry in ReadRegistry(playerId))
        {
            if (TryBuildBlobEntry(entry) is { } blobEntry)
            {
                entries.Add(blobEntry);
            }
        }

        if (entries.Count == 0)
        {
            Log.Error("No data for player: " + playerId + " to return, list of data is either corrupt or empty, returning empty byte array.");
            return Array.Empty<byte>();
        }

        return Encoding.ASCII.GetBytes(string.Join(itemSeparator, entries));
    }

    /// <summary>The entries of a blob in order, skipping those that do not read as entries; null for no bytes.</summary>
    public static List<KeyData>? TryConvertBytesToKeyData(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            Log.Error("Input byte array is null or empty.");
            return null;
        }

        var entries = new List<KeyData>();
        foreach (string piece in Encoding.ASCII.GetString(bytes).Split(itemSeparator))
        {
            var entry = SaveJson.TryRead<KeyData>(piece);
            if (entry is null || !HasKeyAndType(entry))
            {
                Log.Warning("Invalid KeyData JSON string: " + piece);
                continue;
            }

            entries.Add(entry);
        }

        return entries;
    }

    /// <summary>
    /// Writes a decoded blob into the store, registering every key for the current player; keys the blob
    /// lacks are kept. Then marks the local data as changed now and flushes the store.
    /// </summary>
    public static void ApplyCloudDataToPlayerPrefs(IReadOnlyList<KeyData>? keyData)
    {
        if (keyData is null || keyData.Count == 0)
        {
            Log.Error("Keydata list was empty or null, make sure data is there before using this!");
            return;
        }

        foreach (var entry in keyData)
        {
            ApplyEntry(entry);
        }

        Preferences.SetString(LocalSaveTimeKey(GetCurrentPlayerId()), NowAsEpochText());
        Preferences.Save();
    }

    private static void StampCloudSave(string playerId)
    {
        string now = NowAsEpochText();
        Preferences.SetString(CloudSaveTimeKey(playerId), now);
        Preferences.SetString(LocalSaveTimeKey(playerId), now);
        Preferences.SetString(SavedAtDeviceKey, SaveOrigin.DeviceModel);
        TryInsertKey(new KeyType(SavedAtDeviceKey, typeof(string)));
        Preferences.SetString(SavedWithVersionKey, SaveOrigin.ClientVersion);
        TryInsertKey(new KeyType(SavedWithVersionKey, typeof(string)));
    }

    private static string? TryBuildBlobEntry(string registryEntry)
    {
        if (registryEntry.Length == 0)
        {
            Log.Debug("KeyType was empty, skipping.");
            return null;
        }

        var keyType = SaveJson.TryRead<KeyType>(registryEntry);
        if (keyType?.key is null || keyType.type is null)
        {
            Log.Debug("Skipping: " + registryEntry + ", because its values did not contain a key or type.");
            return null;
        }

        string? text = ReadValueText(keyType.key, keyType.type);
        if (string.IsNullOrEmpty(text) || text == "-1")
        {
            Log.Debug("Value for: " + registryEntry + " was null or empty, and will not be added to byte array.");
            return null;
        }

        return new KeyData(keyType, text).ToString();
    }

    private static string? ReadValueText(string key, string typeName)
    {
        if (typeName == IntTypeName)
        {
            return Preferences.GetInt(key, -1).ToString(CultureInfo.InvariantCulture);
        }

        if (typeName == FloatTypeName)
        {
            return Preferences.GetFloat(key, -1f).ToString(CultureInfo.InvariantCulture);
        }

        return typeName == StringTypeName ? Preferences.GetString(key, string.Empty) : null;
    }

    // An entry without its key or type could not be stored anywhere.
    private static bool HasKeyAndType(KeyData entry) => entry.keyType is { key: not null, type: not null };

    private static void ApplyEntry(KeyData entry)
    {
        if (!HasKeyAndType(entry))
        {
            Log.Warning("Invalid KeyData JSON string: " + entry);
            return;
        }

        var keyType = entry.keyType!;
        string key = keyType.key!;
        string data = entry.data ?? string.Empty;
        TryInsertKey(keyType);
        if (keyType.type == IntTypeName)
        {
            Preferences.SetInt(key, int.TryParse(data, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : 0);
        }
        else if (keyType.type == FloatTypeName)
        {
            Preferences.SetFloat(key, float.TryParse(data, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : 0f);
        }
        else if (keyType.type == StringTypeName)
        {
            Preferences.SetString(key, data);
        }

        Log.Debug("Data of type: " + keyType.type + ", with value: " + data + ", set with player prefs key: " + key);
    }
}
