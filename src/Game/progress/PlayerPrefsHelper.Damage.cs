using Engine;

public static partial class PlayerPrefsHelper
{
    /// <summary>
    /// When the store was found damaged at start, what came back of the current player's registered progress
    /// records and of the settings; null after a clean start.
    /// </summary>
    public static StoreDamageReport? DescribeDamagedStore()
    {
        if (!Preferences.FileWasDamaged)
        {
            return null;
        }

        string playerId = GetCurrentPlayerId();
        var bookkeeping = new[] { LocalSaveTimeKey(playerId), CloudSaveTimeKey(playerId), SavedAtDeviceKey, SavedWithVersionKey };
        var records = ReadRegistry(playerId)
            .Select(entry => SaveJson.TryRead<KeyType>(entry)?.key)
            .OfType<string>()
            .Except(bookkeeping)
            .ToList();
        var settings = SettingKeys(playerId).ToList();
        return new StoreDamageReport(
            Preferences.Recovery,
            playerId,
            records.Where(Preferences.HasKey).ToList(),
            records.Where(key => !Preferences.HasKey(key)).ToList(),
            settings.Where(Preferences.HasKey).ToList(),
            settings.Where(key => !Preferences.HasKey(key)).ToList());
    }

    /// <summary>
    /// When the store was found damaged at start, logs in one line which of the current player's registered
    /// progress records came back and which are lost; nothing after a clean start.
    /// </summary>
    public static void ReportDamagedStore()
    {
        if (DescribeDamagedStore() is not { } report)
        {
            return;
        }

        string playerId = report.playerId;
        int count = report.recoveredRecords.Count + report.lostRecords.Count;
        if (count == 0)
        {
            Log.Error("The save file was damaged: no progress records of player " + playerId + " could be found; the player starts without saved progress");
            return;
        }

        if (report.lostRecords.Count == 0)
        {
            Log.Warning($"The save file was damaged: all {count} progress records of player {playerId} were recovered");
            return;
        }

        Log.Error($"The save file was damaged: {report.lostRecords.Count} of the {count} progress records of player {playerId} are lost ({string.Join(", ", report.lostRecords)}); the other {report.recoveredRecords.Count} were recovered");
    }

    // The player's choices kept on the device: sound switches and volumes, and the language.
    private static IEnumerable<string> SettingKeys(string playerId) =>
    [
        SoundManager.MUSIC_PREF_KEY,
        SoundManager.SOUND_PREF_KEY,
        SoundManager.MUSIC_VOLUME_KEY,
        SoundManager.SFX_VOLUME_KEY,
        playerId + "_" + PlayerProfileController.pp_key_language_adjusted,
    ];
}
