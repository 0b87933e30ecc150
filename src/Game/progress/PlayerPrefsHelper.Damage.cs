using Engine;

public static partial class PlayerPrefsHelper
{
    /// <summary>
    /// When the store was found damaged at start, logs in one line which of the current player's registered
    /// progress records came back and which are lost; nothing after a clean start.
    /// </summary>
    public static void ReportDamagedStore()
    {
        if (!Preferences.FileWasDamaged)
        {
            return;
        }

        string playerId = GetCurrentPlayerId();
        var bookkeeping = new[] { LocalSaveTimeKey(playerId), CloudSaveTimeKey(playerId) };
        var records = ReadRegistry(playerId)
            .Select(entry => SaveJson.TryRead<KeyType>(entry)?.key)
            .OfType<string>()
            .Except(bookkeeping)
            .ToList();
        if (records.Count == 0)
        {
            Log.Error("The save file was damaged: no progress records of player " + playerId + " could be found; the player starts without saved progress");
            return;
        }

        var lost = records.Where(key => !Preferences.HasKey(key)).ToList();
        if (lost.Count == 0)
        {
            Log.Warning($"The save file was damaged: all {records.Count} progress records of player {playerId} were recovered");
            return;
        }

        Log.Error($"The save file was damaged: {lost.Count} of the {records.Count} progress records of player {playerId} are lost ({string.Join(", ", lost)}); the other {records.Count - lost.Count} were recovered");
    }
}
