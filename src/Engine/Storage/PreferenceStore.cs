namespace Engine;

/// <summary>
/// One typed key/value store, kept in memory and written to its file on <see cref="Save"/>. Without a
/// file it lives in memory only. Callable from any thread.
/// </summary>
internal sealed class PreferenceStore
{
    private readonly object gate = new();
    private readonly Dictionary<string, object> values;
    private bool warnedNoFile;

    private PreferenceStore(string? filePath, Dictionary<string, object> values, bool fileWasDamaged)
    {
        FilePath = filePath;
        this.values = values;
        FileWasDamaged = fileWasDamaged;
    }

    public string? FilePath { get; }

    /// <summary>True when the file was found damaged at open.</summary>
    public bool FileWasDamaged { get; }

    public static PreferenceStore InMemory() => new(null, new Dictionary<string, object>(StringComparer.Ordinal), fileWasDamaged: false);

    /// <summary>
    /// Loads the file; a missing file gives an empty store. A damaged one is moved aside and the store
    /// keeps what can be recovered, which is written back at once so the next start finds it.
    /// </summary>
    public static PreferenceStore Open(string filePath)
    {
        var fullPath = Path.GetFullPath(filePath);
        if (!File.Exists(fullPath) && !Directory.Exists(fullPath))
        {
            return new PreferenceStore(fullPath, new Dictionary<string, object>(StringComparer.Ordinal), fileWasDamaged: false);
        }

        var content = ReadFile(fullPath);
        if (content.Fault is null)
        {
            return new PreferenceStore(fullPath, content.Values, fileWasDamaged: false);
        }

        var store = new PreferenceStore(fullPath, Recover(fullPath, content), fileWasDamaged: true);
        if (store.values.Count > 0)
        {
            store.Save();
        }

        return store;
    }

    /// <summary>The value when the key holds one of type <typeparamref name="T"/>; otherwise the default.</summary>
    public T Get<T>(string key, T defaultValue)
        where T : notnull
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }

    public void Set(string key, object value)
    {
        lock (gate)
        {
            values[key] = value;
        }
    }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
        }
    }

    public void Save()
    {
        lock (gate)
        {
            if (FilePath is null)
            {
                if (!warnedNoFile)
                {
                    warnedNoFile = true;
                    Log.Warning("Preferences: Save was called before Open; the values stay in memory only");
                }

                return;
            }

            var content = PreferenceFileFormat.Write(values);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                AtomicFile.Write(FilePath, stream => stream.Write(content));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences: could not save '{FilePath}' ({exception.Message}); the file keeps its previous content");
                return;
            }

            WriteBackup(FilePath, content);
        }
    }

    private static string BackupPath(string path) => path + ".bak";

    // The backup is a second copy of the same content, for the day the file itself is found damaged.
    private static void WriteBackup(string path, byte[] content)
    {
        var backupPath = BackupPath(path);
        try
        {
            AtomicFile.Write(backupPath, stream => stream.Write(content));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: could not write the backup '{backupPath}' ({exception.Message}); '{path}' itself is saved");
        }
    }

    private static PreferenceFileContent ReadFile(string path)
    {
        try
        {
            return PreferenceFileFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new PreferenceFileContent(new Dictionary<string, object>(StringComparer.Ordinal), exception.Message);
        }
    }

    /// <summary>
    /// Keeps what can be kept of a damaged file: the backup of the last successful save when it reads
    /// cleanly, else the entries read before the damage. The damaged file is set aside first.
    /// </summary>
    private static Dictionary<string, object> Recover(string path, PreferenceFileContent damaged)
    {
        var setAside = MoveAside(path);
        var unreadable = $"Preferences: '{path}' is unreadable ({damaged.Fault}); {setAside}";
        var backupPath = BackupPath(path);
        var backup = File.Exists(backupPath) ? ReadFile(backupPath) : null;
        if (backup is { Fault: null })
        {
            Log.Error($"{unreadable}; restored the backup '{backupPath}' of the last successful save ({File.GetLastWriteTimeUtc(backupPath):yyyy-MM-dd HH:mm:ss} UTC); changes saved after it are lost");
            return backup.Values;
        }

        var noBackup = backup is null ? "there is no backup" : $"its backup '{backupPath}' is unreadable too ({backup.Fault})";
        Log.Error(damaged.Values.Count > 0
            ? $"{unreadable}; {noBackup}; kept the {damaged.Values.Count} entries read before the damage, the entries after it are lost"
            : $"{unreadable}; {noBackup}; started with empty preferences");
        return damaged.Values;
    }

    // The broken file is kept for inspection; the next save would otherwise overwrite it.
    private static string MoveAside(string path)
    {
        var stamped = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var asidePath = stamped;
        for (var copy = 2; File.Exists(asidePath) || Directory.Exists(asidePath); copy++)
        {
            asidePath = $"{stamped}-{copy}";
        }

        try
        {
            File.Move(path, asidePath);
            return $"moved it aside to '{asidePath}'";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({exception.Message})";
        }
    }
}
