namespace Engine;

/// <summary>
/// The game's persistent key/value store: int, float and string values by key, kept in one file.
/// Values are typed: a key read as another type than it was set with gives the default (a key set
/// with <see cref="SetInt"/> reads as the default from <see cref="GetFloat"/> and <see cref="GetString"/>),
/// and setting a key with another type replaces its value and type. Changes reach the file only on
/// <see cref="Save"/>. Before <see cref="Open"/> the store lives in memory. Callable from any thread.
/// </summary>
public static class Preferences
{
    private static readonly FlowLocal<PreferenceStore> Store = new(PreferenceStore.InMemory);

    /// <summary>The absolute path of the store's file; null before <see cref="Open"/>.</summary>
    public static string? FilePath => Store.Value.FilePath;

    /// <summary>
    /// True when the last <see cref="Open"/> found the file damaged and the store holds only what could
    /// be recovered; false after a clean open and before any.
    /// </summary>
    public static bool FileWasDamaged => Store.Value.FileWasDamaged;

    /// <summary>What the last <see cref="Open"/> kept of a damaged file; <see cref="PreferenceRecovery.None"/> after a clean one.</summary>
    public static PreferenceRecovery Recovery => Store.Value.Recovery;

    /// <summary>
    /// Why changes do not reach the file, or null while they do: another copy of the game holds the data
    /// folder, the folder cannot be written, a folder stands in the file's place (saves are skipped for the
    /// run), or the last save failed (kept in memory, tried again on the next save).
    /// </summary>
    public static PreferenceSaveProblem? SaveProblem => Store.Value.SaveProblem;

    /// <summary>Grows by one for each kind of save problem the first time it is met; tells a watcher to tell the player.</summary>
    public static int ReportedProblemCount => Store.Value.ReportedProblemCount;

    /// <summary>
    /// Loads the file (a missing one gives an empty store) and replaces the store opened before; that
    /// store's unsaved changes are dropped. A corrupt or unreadable file is moved aside to
    /// "&lt;file&gt;.corrupt-&lt;UTC time&gt;" with one error line saying what was kept: the backup
    /// "&lt;file&gt;.bak" of the last successful <see cref="Save"/> when it reads cleanly, else the entries
    /// complete before the damage, else nothing. What was kept is written back to the file at once.
    /// The store holds the data folder's lock ("&lt;file&gt;.lock") until the next open or the host stops;
    /// when it cannot take it, or cannot write the folder, it reads what it can and saves nothing
    /// (<see cref="SaveProblem"/> says why).
    /// </summary>
    public static void Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        // The store opened before lets go of its data folder first: the same folder may be opened again.
        Store.Value.Dispose();
        Store.Value = PreferenceStore.Open(filePath);
    }

    /// <summary>The int under the key, or the default when the key is absent or holds another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.Value.Get(Checked(key), defaultValue);

    /// <summary>The float under the key, or the default when the key is absent or holds another type.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.Value.Get(Checked(key), defaultValue);

    /// <summary>The string under the key, or the default when the key is absent or holds another type.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(defaultValue);
        return Store.Value.Get(Checked(key), defaultValue);
    }

    /// <summary>Stores an int under the key, replacing any value of any type.</summary>
    public static void SetInt(string key, int value) => Store.Value.Set(Checked(key), value);

    /// <summary>Stores a float under the key, replacing any value of any type; NaN and the infinities are kept too.</summary>
    public static void SetFloat(string key, float value) => Store.Value.Set(Checked(key), value);

    /// <summary>Stores a string under the key, replacing any value of any type.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store.Value.Set(Checked(key), value);
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public static bool HasKey(string key) => Store.Value.HasKey(Checked(key));

    /// <summary>Removes the key and its value; an absent key is no error.</summary>
    public static void DeleteKey(string key) => Store.Value.DeleteKey(Checked(key));

    /// <summary>Erases every key (the file changes on the next <see cref="Save"/>).</summary>
    public static void DeleteAll() => Store.Value.DeleteAll();

    /// <summary>
    /// Writes every value to the file atomically: the file holds the old or the new content, never a
    /// part. After the file, the same content goes to the backup "&lt;file&gt;.bak" (a failure there is a
    /// warning). A failed write of the file is an error line, the file keeps its old content and the
    /// backup is left alone. Before <see cref="Open"/> it does nothing and warns once.
    /// </summary>
    public static void Save() => Store.Value.Save();

    /// <summary>Goes back to an unsaved in-memory store, as before the first <see cref="Open"/>.</summary>
    internal static void Close()
    {
        Store.Value.Dispose();
        Store.Value = PreferenceStore.InMemory();
    }

    /// <summary>Lets go of the data folder's lock when the host stops; the values stay readable.</summary>
    internal static void Release() => Store.Value.Dispose();

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
