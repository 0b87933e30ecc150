using com.quorvex.vandry.api;

namespace NativeSdk;

/// <summary>
/// The player's save slots in the cloud folder, with conflict detection between devices. Each device
/// remembers the cloud copy it last saw; a write that finds the cloud changed since then (another device
/// wrote), and a read that finds it changed while this device has changes of its own, answer a conflict
/// instead, until the game resolves it by keeping one side. Called on the worker thread.
/// </summary>
internal sealed class BlobService(Folders folders, ProfileService profiles, string deviceId)
{
    public const int MaxBlobBytes = 512 * 1024;
    public const int MaxBlobsPerPlayer = 16;

    public Result List()
    {
        if (profiles.CurrentPlayerId is not { } player)
        {
            return NoPlayer();
        }

        var names = Directory.Exists(folders.Blobs(player))
            ? Directory.GetFiles(folders.Blobs(player), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).Cast<object?>().ToList()
            : [];
        return Result.Success(new JavaList(names));
    }

    public Result Read(string? name, IReadOnlyList<Fault> faults)
    {
        if (Refuse(name) is { } refused)
        {
            return refused;
        }

        string player = profiles.CurrentPlayerId!;
        using var held = FolderLock.Take(folders.Player(player));
        var cloud = JsonFile.Read<CloudBlobRecord>(folders.Blob(player, name!));
        var state = LoadSync(player);
        var entry = state.Blobs.GetValueOrDefault(name!);
        bool forced = faults.Any(fault => fault.Kind == FaultKind.Conflict);
        if (cloud is null)
        {
            return Result.Failure(ErrorCode.BlobNameNotFound, "no blob named " + name);
        }

        if (forced || (entry is { Pending: true } && entry.KnownTimestamp != cloud.ServerSyncTimestamp))
        {
            return Result.Success(new ReadBlobData(new BlobConflict(LocalCopy(entry), CloudCopy(cloud)), null));
        }

        state.Blobs[name!] = new SyncEntry(cloud.ServerSyncTimestamp, cloud.Base64, Pending: entry is { Pending: true });
        SaveSync(player, state);
        return Result.Success(new ReadBlobData(null, CloudCopy(cloud)));
    }

    public Result Write(string? name, string? base64, IReadOnlyList<Fault> faults)
    {
        if (Refuse(name) is { } refused)
        {
            return refused;
        }

        if (CheckSize(base64) is { } tooLarge)
        {
            return tooLarge;
        }

        string player = profiles.CurrentPlayerId!;
        using var held = FolderLock.Take(folders.Player(player));
        var cloud = JsonFile.Read<CloudBlobRecord>(folders.Blob(player, name!));
        if (cloud is null && CountBlobs(player) >= MaxBlobsPerPlayer)
        {
            return Result.Failure(ErrorCode.BlobLimitExceeded, "a player keeps at most " + MaxBlobsPerPlayer + " blobs");
        }

        var state = LoadSync(player);
        var entry = state.Blobs.GetValueOrDefault(name!);
        bool forced = faults.Any(fault => fault.Kind == FaultKind.Conflict);
        bool changedElsewhere = cloud is not null && cloud.ServerSyncTimestamp != entry?.KnownTimestamp;
        if (forced || changedElsewhere)
        {
            state.Blobs[name!] = new SyncEntry(entry?.KnownTimestamp, base64, Pending: true);
            SaveSync(player, state);
            return Result.Success(new WriteBlobData(new BlobConflict(new BlobContainer(entry?.KnownTimestamp, base64), CloudCopy(cloud))));
        }

        PutInCloud(player, name!, base64, cloud, state);
        return Result.Success(new WriteBlobData(null));
    }

    /// <summary>A write that could not reach the cloud stays on this device as a change the cloud has not taken.</summary>
    public void KeepOffline(string? name, string? base64)
    {
        if (profiles.CurrentPlayerId is not { } player || !Names.IsValid(name) || CheckSize(base64) is not null)
        {
            return;
        }

        using var held = FolderLock.Take(folders.Player(player));
        var state = LoadSync(player);
        state.Blobs[name!] = new SyncEntry(state.Blobs.GetValueOrDefault(name!)?.KnownTimestamp, base64, Pending: true);
        SaveSync(player, state);
    }

    public Result Delete(string? name)
    {
        if (Refuse(name) is { } refused)
        {
            return refused;
        }

        string player = profiles.CurrentPlayerId!;
        using var held = FolderLock.Take(folders.Player(player));
        string path = folders.Blob(player, name!);
        if (!File.Exists(path))
        {
            return Result.Failure(ErrorCode.BlobNameNotFound, "no blob named " + name);
        }

        File.Delete(path);
        var state = LoadSync(player);
        state.Blobs.Remove(name!);
        SaveSync(player, state);
        return Result.Success(new WriteBlobData(null));
    }

    /// <summary>Keeps this device's copy (written over the cloud's) or the cloud's (taken as this device's); nothing to resolve is no error.</summary>
    public Result Resolve(string? name, int resolution)
    {
        if (Refuse(name) is { } refused)
        {
            return refused;
        }

        if (resolution is not (0 or 1))
        {
            return Result.Failure(ErrorCode.Internal, "no resolution " + resolution);
        }

        string player = profiles.CurrentPlayerId!;
        using var held = FolderLock.Take(folders.Player(player));
        var cloud = JsonFile.Read<CloudBlobRecord>(folders.Blob(player, name!));
        var state = LoadSync(player);
        if (state.Blobs.GetValueOrDefault(name!) is not { } entry)
        {
            return Result.Success(null);
        }

        if (resolution == 0)
        {
            PutInCloud(player, name!, entry.LocalBase64, cloud, state);
        }
        else if (cloud is not null)
        {
            state.Blobs[name!] = new SyncEntry(cloud.ServerSyncTimestamp, cloud.Base64, Pending: false);
            SaveSync(player, state);
        }

        return Result.Success(null);
    }

    private void PutInCloud(string player, string name, string? base64, CloudBlobRecord? previous, SyncState state)
    {
        string timestamp = NextTimestamp(previous?.ServerSyncTimestamp);
        JsonFile.Write(folders.Blob(player, name), new CloudBlobRecord(timestamp, base64, deviceId));
        state.Blobs[name] = new SyncEntry(timestamp, base64, Pending: false);
        SaveSync(player, state);
    }

    private Result? Refuse(string? name)
    {
        if (profiles.CurrentPlayerId is null)
        {
            return NoPlayer();
        }

        return Names.IsValid(name) ? null : Result.Failure(ErrorCode.BlobNameInvalid, "blob names are 1 to " + Names.MaxLength + " letters, digits, '_', '-' or '.'");
    }

    private static Result? CheckSize(string? base64)
    {
        if (base64 is null)
        {
            return null;
        }

        try
        {
            return Convert.FromBase64String(base64).Length > MaxBlobBytes
                ? Result.Failure(ErrorCode.BlobSizeLimitExceeded, "a blob holds at most " + MaxBlobBytes + " bytes")
                : null;
        }
        catch (FormatException)
        {
            return Result.Failure(ErrorCode.Internal, "the blob is not Base64 text");
        }
    }

    private int CountBlobs(string player) =>
        Directory.Exists(folders.Blobs(player)) ? Directory.GetFiles(folders.Blobs(player), "*.json").Length : 0;

    // Milliseconds of the wall clock, always past the copy it replaces, so every write is told apart.
    private static string NextTimestamp(string? previous)
    {
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        long last = long.TryParse(previous, out long parsed) ? parsed : 0;
        return Math.Max(now, last + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static BlobContainer? LocalCopy(SyncEntry? entry) => entry is null ? null : new BlobContainer(entry.KnownTimestamp, entry.LocalBase64);

    private static BlobContainer? CloudCopy(CloudBlobRecord? cloud) => cloud is null ? null : new BlobContainer(cloud.ServerSyncTimestamp, cloud.Base64);

    private SyncState LoadSync(string player) => JsonFile.Read<SyncState>(folders.Sync(player)) ?? new SyncState();

    private void SaveSync(string player, SyncState state) => JsonFile.Write(folders.Sync(player), state);

    private static Result NoPlayer() => Result.Failure(ErrorCode.PlayerNotSelected, "nobody is signed in");
}
