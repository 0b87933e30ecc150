namespace NativeSdk;

/// <summary>
/// Where each record lives. The cloud folder (shared by every device of the player, perhaps through a
/// file-sync tool): the default account, and per player the profile, slots, achievements and stats. The
/// device folder: the signed-in profile, what this device knows of each slot, its telemetry and log.
/// </summary>
internal sealed class Folders(StandInSettings settings)
{
    public string Device => settings.DeviceFolder;

    public string Cloud => settings.CloudFolder;

    public string Account => Path.Combine(Cloud, "account.json");

    public string DeviceProfile => Path.Combine(Device, "profile.json");

    public string DeviceId => Path.Combine(Device, "device.json");

    public string Telemetry => Path.Combine(Device, "telemetry.jsonl");

    public string Messaging => Path.Combine(Device, "messaging.json");

    public string Log => Path.Combine(Device, "native.log");

    public string Players => Path.Combine(Cloud, "players");

    public string Player(string playerId) => Path.Combine(Players, playerId);

    public string PlayerProfile(string playerId) => Path.Combine(Player(playerId), "profile.json");

    public string Blobs(string playerId) => Path.Combine(Player(playerId), "blobs");

    public string Blob(string playerId, string name) => Path.Combine(Blobs(playerId), name + ".json");

    public string Achievements(string playerId) => Path.Combine(Player(playerId), "achievements.json");

    public string Stats(string playerId) => Path.Combine(Player(playerId), "stats.json");

    public string Sync(string playerId) => Path.Combine(Device, "sync", playerId + ".json");
}
