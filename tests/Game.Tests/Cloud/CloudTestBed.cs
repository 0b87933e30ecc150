using System.Text;
using Engine;
using Game.Tests.Shell;
using NativeSdk;

namespace Game.Tests.Cloud;

/// <summary>
/// Devices of one known player on a cloud folder of their own, each started on the phone platform with the
/// process-wide services only; the cloud and a device's sync records can be laid out beforehand in the
/// stand-in's own files, so a test starts from exactly the copies it names.
/// </summary>
public sealed class CloudTestBed : IDisposable
{
    public const string PlayerId = "qv-ada";

    private readonly string root = Directory.CreateTempSubdirectory("saltwick-cloud-").FullName;
    private readonly Folders cloudFolders;
    private CloudEventRecorder? recorder;

    public CloudTestBed()
    {
        cloudFolders = FoldersOf("unused");
        JsonFile.Write(cloudFolders.Account, new ProfileRecord(PlayerId, "Ada", "en"));
    }

    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));

    public string CloudFolder => Path.Combine(root, "cloud");

    public PhoneDevice? Device { get; private set; }

    /// <summary>The resolutions of cloud loads the running device published, in order.</summary>
    public List<Quorvex.Games.Storage.Blobs.ConflictResolution> Resolutions => recorder?.Resolutions ?? [];

    /// <summary>The running device's cloud loads that finished without a copy.</summary>
    public int EmptyLoads => recorder?.EmptyLoads ?? 0;

    public static ScenarioSetupData FirstCase => ScenarioDatabase.GetScenarioDataForNumber("01")!;

    /// <summary>The key of a record of the first case.</summary>
    public static string FirstCaseKey(string word) => PlayerId + "_MainGame_01_" + word;

    /// <summary>A save blob with the cloud save time (none for null) and the first case's clue slots.</summary>
    public static byte[] Blob(long? savedToCloudAt, params string[] clues)
    {
        var entries = new List<string>();
        if (savedToCloudAt is { } seconds)
        {
            entries.Add(Entry(PlayerId + "_LastTimeSavedToCloud", "String", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        entries.Add(Entry(FirstCaseKey(PlayerProfileController.pp_key_hintslots), "String", string.Join(",", Slots(clues))));
        return Encoding.ASCII.GetBytes(string.Join("~", entries));
    }

    public static long Seconds(DateTimeOffset time) => time.ToUnixTimeSeconds();

    /// <summary>Lays the player's slot into the cloud folder as another device wrote it.</summary>
    public void PutInCloud(byte[]? blob, string serverSyncTimestamp = "5000") =>
        JsonFile.Write(cloudFolders.Blob(PlayerId, PlayerId), new CloudBlobRecord(serverSyncTimestamp, blob is null ? null : Convert.ToBase64String(blob), "other-device"));

    /// <summary>What the device's store knows of the slot: the cloud copy it last saw and its own copy.</summary>
    public void PutOnDevice(string device, string? knownTimestamp, byte[]? localBlob, bool pending)
    {
        var state = new SyncState();
        state.Blobs[PlayerId] = new SyncEntry(knownTimestamp, localBlob is null ? null : Convert.ToBase64String(localBlob), pending);
        JsonFile.Write(FoldersOf(device).Sync(PlayerId), state);
    }

    /// <summary>The slot's bytes in the cloud folder; null without a slot.</summary>
    public byte[]? CloudBlob() =>
        JsonFile.Read<CloudBlobRecord>(cloudFolders.Blob(PlayerId, PlayerId)) is { Base64: { } base64 } ? Convert.FromBase64String(base64) : null;

    public string? CloudTimestamp() => JsonFile.Read<CloudBlobRecord>(cloudFolders.Blob(PlayerId, PlayerId))?.ServerSyncTimestamp;

    /// <summary>Starts the device's game (a later start ends the one before) and runs frames until its first cloud read is settled.</summary>
    public PhoneDevice Start(string device = "device", string? faults = null, bool waitForTheRead = true)
    {
        recorder?.Dispose();
        Device?.Dispose();
        Device = new PhoneDevice(DataFolder(device), CloudFolder, Clock, faults);
        // Each host has its own event bus, there from its start.
        recorder = new CloudEventRecorder();
        if (waitForTheRead)
        {
            Device.Bed.StartServices();
            Device.Host.StepFrames(2);
        }
        else
        {
            Device.Host.LoadScene(GameTestBed.ServicesScene);
        }

        return Device;
    }

    /// <summary>Plays offline on the device: its store gets the first case's clue words, saved now; the cloud hears nothing.</summary>
    public void PlayOffline(string device, params string[] clues)
    {
        var playing = Start(device, faults: "readBlob: network\nwriteBlob: network");
        playing.Bed.Profile.SaveHintSlots(FirstCase, Slots(clues));
    }

    /// <summary>The first case's clue slots in the running device's store.</summary>
    public string[] FirstCaseClues() => Device!.Bed.Profile.GetCollectedHintForScenario(FirstCase).Where(slot => slot.Length > 0).ToArray();

    public static string[] Slots(params string[] clues) =>
        Enumerable.Range(0, GameGlobals.MAX_HINT_SLOTS).Select(i => i < clues.Length ? clues[i] : string.Empty).ToArray();

    /// <summary>The first case's clue words in a blob.</summary>
    public static string[] CluesIn(byte[]? blob) =>
        PlayerPrefsHelper.TryConvertBytesToKeyData(blob)?.FirstOrDefault(entry => entry.keyType?.key == FirstCaseKey(PlayerProfileController.pp_key_hintslots))?.data?
            .Split(',').Where(slot => slot.Length > 0).ToArray() ?? [];

    /// <summary>Writes the device profile file, as a player switching accounts would.</summary>
    public void SignIn(string device, string playerId) =>
        JsonFile.Write(FoldersOf(device).DeviceProfile, new ProfileRecord(playerId, playerId, "en"));

    public string DataFolder(string device) => Path.Combine(root, device);

    public void Dispose()
    {
        recorder?.Dispose();
        Device?.Dispose();
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        TemporaryFolders.Delete(root);
    }

    private static string Entry(string key, string type, string data) =>
        "{\"keyType\":{\"key\":\"" + key + "\",\"type\":\"" + type + "\"},\"data\":\"" + data + "\"}";

    private Folders FoldersOf(string device) =>
        new(new StandInSettings(Path.Combine(DataFolder(device), "quorvex"), CloudFolder, 50));
}
