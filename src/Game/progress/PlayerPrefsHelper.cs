using Engine;
using Quorvex.Games;
using Quorvex.Games.Player.Profiles;

/// <summary>
/// The game's layer over the preference store: typed reads and writes, the current player's identity,
/// the per-player key registry, the two save timestamps and the cloud save blob. It keeps no state of its
/// own; everything lives in the store. Called from the main thread.
/// </summary>
public static partial class PlayerPrefsHelper
{
    public const bool FORCE_SAVE_TRUE = true;
    public const bool FORCE_SAVE_FALSE = false;

    /// <summary>Separates registry entries and blob entries.</summary>
    public const char itemSeparator = '~';

    private const string LocalPlayerId = "LOCALUSER";
    private const string LocalPlayerHandle = "LOCALHANDLE";

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Preferences.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    /// <summary>Writes the value; with <paramref name="forceSave"/> the store is flushed to disk right after.</summary>
    public static void SetInt(string key, int value, bool forceSave)
    {
        Preferences.SetInt(key, value);
        SaveIf(forceSave);
    }

    /// <inheritdoc cref="SetInt"/>
    public static void SetFloat(string key, float value, bool forceSave)
    {
        Preferences.SetFloat(key, value);
        SaveIf(forceSave);
    }

    /// <inheritdoc cref="SetInt"/>
    public static void SetString(string key, string value, bool forceSave)
    {
        Preferences.SetString(key, value);
        SaveIf(forceSave);
    }

    /// <summary>Flushes the store to disk.</summary>
    public static void Save() => Preferences.Save();

    /// <summary>Erases every key of the store: all players' progress, registries and timestamps, and the settings.</summary>
    public static void DeleteAll() => Preferences.DeleteAll();

    /// <summary>The platform's current player id, or "LOCALUSER" when nobody is signed in.</summary>
    public static string GetCurrentPlayerId() => SignedInProfile()?.PlayerID ?? LocalPlayerId;

    /// <summary>The platform's current player handle, or "LOCALHANDLE" when nobody is signed in.</summary>
    public static string GetCurrentPlayerHandle() => SignedInProfile()?.Handle ?? LocalPlayerHandle;

    // An error result counts as nobody signed in.
    private static CurrentProfile? SignedInProfile() =>
        QuorvexGamesSdk.Instance.ProfilesApi.GetCurrentProfile().Data;

    private static void SaveIf(bool forceSave)
    {
        if (forceSave)
        {
            Preferences.Save();
        }
    }
}
