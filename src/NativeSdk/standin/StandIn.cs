/*
 * Builds the services of one started library in the order they depend on each other. The folders
 * come first, then the log that writes into them, then the profiles that the blob and progression
 * services share. The constructor does all the wiring, and the properties have no setters, so the
 * parts stay the same for the object's life.
 */
namespace NativeSdk;

/// <summary>The stand-in's parts for one started library: folders, log, worker, and the services behind the calls.</summary>
internal sealed class StandIn
{
    public StandIn(StandInSettings settings)
    {
        Folders = new Folders(settings);
        Directory.CreateDirectory(Folders.Device);
        Directory.CreateDirectory(Folders.Cloud);
        Log = new NativeLog(Folders.Log);
        Answers = new AnswerQueue(Log, () => FaultPlan.Load(settings.FaultFile, Log));
        Profiles = new ProfileService(Folders, Log);
        Blobs = new BlobService(Folders, Profiles, DeviceIdentity());
        Progression = new ProgressionService(Folders, Profiles);
        Telemetry = new TelemetryService(Folders, Log);
        // Watching starts last, once the services that use the profiles exist.
        Profiles.StartWatching(settings.ProfilePollMilliseconds);
    }

    public Folders Folders { get; }

    public NativeLog Log { get; }

    public AnswerQueue Answers { get; }

    public ProfileService Profiles { get; }

    public BlobService Blobs { get; }

    public ProgressionService Progression { get; }

    public TelemetryService Telemetry { get; }

    /// <summary>
    /// Returns the id saved in the device folder, or makes one from the first 12 hex digits of a
    /// new GUID and saves it, so later starts find the same id. It needs Folders set and the device
    /// folder created.
    /// </summary>
    private string DeviceIdentity()
    {
        if (JsonFile.Read<Dictionary<string, string>>(Folders.DeviceId)?.GetValueOrDefault("id") is { Length: > 0 } known)
        {
            return known;
        }

        string made = Guid.NewGuid().ToString("N")[..12];
        JsonFile.Write(Folders.DeviceId, new Dictionary<string, string> { ["id"] = made });
        return made;
    }
}
