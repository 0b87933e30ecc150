using System.Security.Cryptography;
using System.Text.RegularExpressions;
using com.quorvex.vandry.api;

namespace NativeSdk;

/// <summary>
/// The player signed in on this device: the device's profile file, made on the first start from the
/// cloud folder's account (made there by the first device), so every device on one cloud folder plays as
/// the same player until its file says otherwise. Editing the file while the game runs switches the
/// player (another id) or signs out (an empty id, or no file); a watcher reports each change.
/// </summary>
internal sealed partial class ProfileService
{
    private const string DefaultHandle = "Detective";
    private const string DefaultLanguage = "en";

    private readonly Folders folders;
    private readonly NativeLog log;
    private readonly Lock gate = new();
    private ProfileRecord current;
    private Timer? watcher;

    public ProfileService(Folders folders, NativeLog log)
    {
        this.folders = folders;
        this.log = log;
        current = ReadProfile(folders.DeviceProfile) ?? SignInWithAccount();
        Publish(current);
    }

    /// <summary>Raised on the watcher's thread with the new and the previous player id (null for nobody).</summary>
    public event Action<string?, string?>? PlayerChanged;

    /// <summary>The signed-in player's id, or null for nobody (also for an id that cannot name a folder).</summary>
    public string? CurrentPlayerId
    {
        get
        {
            lock (gate)
            {
                return IdOf(current);
            }
        }
    }

    public void StartWatching(int pollMilliseconds) =>
        watcher ??= new Timer(_ => PollGuarded(), null, pollMilliseconds, pollMilliseconds);

    public Result GetCurrentProfile()
    {
        ProfileRecord signedIn;
        lock (gate)
        {
            signedIn = current;
        }

        return IdOf(signedIn) is null
            ? Result.Failure(ErrorCode.PlayerNotSelected, "nobody is signed in")
            : Result.Success(new ProfileData(signedIn.PlayerId, signedIn.Handle, signedIn.PreferredLanguage));
    }

    public Result GetProfiles(string[]? playerIds)
    {
        var entries = new List<KeyValuePair<string, object?>>();
        foreach (string id in playerIds ?? [])
        {
            var found = Names.IsValid(id) ? ReadProfile(folders.PlayerProfile(id)) : null;
            entries.Add(new(id, found is null
                ? new ProfileLookup(new ResultError(ErrorCode.ProfileNotFound, "no player " + id), null)
                : new ProfileLookup(null, new PlayerProfile(found.PlayerId, found.Handle))));
        }

        return Result.Success(new JavaMap(entries));
    }

    public Result SetPreferredLanguage(string? language)
    {
        if (language is null || !LanguageCode().IsMatch(language))
        {
            return Result.Failure(ErrorCode.PreferredLanguageInvalid, "not a language code: " + language);
        }

        return ChangeLanguage(language);
    }

    public Result ResetPreferredLanguage() =>
        ChangeLanguage(ReadProfile(folders.Account)?.PreferredLanguage ?? DefaultLanguage);

    public string HandleOf(string playerId) => ReadProfile(folders.PlayerProfile(playerId))?.Handle ?? playerId;

    private Result ChangeLanguage(string language)
    {
        ProfileRecord changed;
        lock (gate)
        {
            if (IdOf(current) is null)
            {
                return Result.Failure(ErrorCode.PlayerNotSelected, "nobody is signed in");
            }

            current = changed = current with { PreferredLanguage = language };
        }

        JsonFile.Write(folders.DeviceProfile, changed);
        Publish(changed);
        return Result.Success(language);
    }

    private ProfileRecord SignInWithAccount()
    {
        using (FolderLock.Take(folders.Cloud))
        {
            var account = ReadProfile(folders.Account);
            if (account is null)
            {
                account = new ProfileRecord("qv-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6)), DefaultHandle, DefaultLanguage);
                JsonFile.Write(folders.Account, account);
                log.Write("profile: made the cloud folder's account " + account.PlayerId);
            }

            JsonFile.Write(folders.DeviceProfile, account);
            log.Write("profile: this device signed in as " + account.PlayerId);
            return account;
        }
    }

    // A timer's callback must never throw: the process would end with it.
    private void PollGuarded()
    {
        try
        {
            Poll();
        }
        catch (Exception thrown)
        {
            log.Write("profile: the watcher could not read the profile: " + thrown.Message);
        }
    }

    private void Poll()
    {
        if (!Directory.Exists(folders.Device))
        {
            // The app's files are gone (its data folder was removed): nobody is left to watch for.
            watcher?.Dispose();
            return;
        }

        var read = ReadProfile(folders.DeviceProfile) ?? new ProfileRecord(string.Empty, string.Empty, DefaultLanguage);
        string? previous;
        lock (gate)
        {
            if (read == current)
            {
                return;
            }

            previous = IdOf(current);
            current = read;
        }

        Publish(read);
        string? now = IdOf(read);
        if (now != previous)
        {
            log.Write("profile: player changed from " + (previous ?? "nobody") + " to " + (now ?? "nobody"));
            PlayerChanged?.Invoke(now, previous);
        }
    }

    // Other devices and lookups find the player's handle in the cloud folder.
    private void Publish(ProfileRecord profile)
    {
        if (IdOf(profile) is { } id)
        {
            JsonFile.Write(folders.PlayerProfile(id), profile);
        }
    }

    private string? IdOf(ProfileRecord profile)
    {
        if (profile.PlayerId.Length == 0)
        {
            return null;
        }

        if (!Names.IsValid(profile.PlayerId))
        {
            log.Write("profile: ignoring a player id that cannot name a folder");
            return null;
        }

        return profile.PlayerId;
    }

    // A file edited by hand may leave members out.
    private static ProfileRecord? ReadProfile(string path) => JsonFile.Read<ProfileRecord>(path) is { } read
        ? new ProfileRecord(read.PlayerId ?? string.Empty, read.Handle ?? string.Empty, read.PreferredLanguage ?? DefaultLanguage)
        : null;

    [GeneratedRegex("^[A-Za-z]{2,3}(-[A-Za-z0-9]{2,8})*$")]
    private static partial Regex LanguageCode();
}
