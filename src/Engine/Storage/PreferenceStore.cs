namespace Engine;

/// <summary>
/// One typed key/value store, kept in memory and written to its file on <see cref="Save"/>. Without a
/// file it lives in memory only. It holds its data folder's lock while open: a second store on the same
/// file (another copy of the game) reads the file but never writes it. Callable from any thread.
/// </summary>
internal sealed class PreferenceStore : IDisposable
{
    private readonly object gate = new();
    private readonly Dictionary<string, object> values;
    private readonly HashSet<PreferenceSaveProblemKind> reportedProblems = new();
    private DataFolderLock? folderLock;
    private bool warnedNoFile;
    private int failedSaves;

    private PreferenceStore(string? filePath, Dictionary<string, object> values, PreferenceRecovery recovery, DataFolderLock? folderLock, PreferenceSaveProblem? saveProblem)
    {
        FilePath = filePath;
        this.values = values;
        Recovery = recovery;
        this.folderLock = folderLock;
        SaveProblem = saveProblem;
    }

    public string? FilePath { get; }

    /// <summary>What was kept when the file was found damaged at open; <see cref="PreferenceRecovery.None"/> after a clean open.</summary>
    public PreferenceRecovery Recovery { get; }

    /// <summary>True when the file was found damaged at open.</summary>
    public bool FileWasDamaged => Recovery != PreferenceRecovery.None;

    /// <summary>Why changes do not reach the file, or null while they do.</summary>
    public PreferenceSaveProblem? SaveProblem { get; private set; }

    /// <summary>Counts the problems met for the first time of their kind; a watcher tells the player when it grows.</summary>
    public int ReportedProblemCount { get; private set; }

    public static PreferenceStore InMemory() => new(null, new Dictionary<string, object>(StringComparer.Ordinal), PreferenceRecovery.None, null, null);

    /// <summary>
    /// Takes the data folder's lock and loads the file; a missing file gives an empty store. A damaged one
    /// is moved aside and the store keeps what can be recovered, which is written back at once so the next
    /// start finds it. Without the lock (another copy runs, the folder cannot be written) or with a folder in
    /// the file's place the store still opens, with what it can read, and saves nothing.
    /// </summary>
    public static PreferenceStore Open(string filePath)
    {
        var fullPath = Path.GetFullPath(filePath);
        var folderLock = DataFolderLock.TryAcquire(fullPath, out var problem);
        if (problem is null && Directory.Exists(fullPath))
        {
            problem = new PreferenceSaveProblem(PreferenceSaveProblemKind.FileIsAFolder, fullPath, $"'{fullPath}' is a folder, not a file");
        }

        if (problem is not null)
        {
            Log.Error($"Preferences: progress cannot be saved: {problem.Detail}; the game plays on without saving");
        }

        bool writable = problem is null;
        var (loaded, recovery) = Load(fullPath, writable);
        var store = new PreferenceStore(fullPath, loaded, recovery, folderLock, problem);
        store.CountIfNew(problem);
        if (recovery != PreferenceRecovery.None && writable && loaded.Count > 0)
        {
            store.Save();
        }

        return store;
    }

    private static (Dictionary<string, object> Values, PreferenceRecovery Recovery) Load(string path, bool writable)
    {
        var empty = new Dictionary<string, object>(StringComparer.Ordinal);
        if (Directory.Exists(path))
        {
            // A folder in the file's place is no damage of ours: play on what the backup holds.
            var backup = File.Exists(BackupPath(path)) ? ReadFile(BackupPath(path)) : null;
            return (backup is { Fault: null } ? backup.Values : empty, PreferenceRecovery.None);
        }

        if (!File.Exists(path))
        {
            return (empty, PreferenceRecovery.None);
        }

        var content = ReadFile(path);
        return content.Fault is null ? (content.Values, PreferenceRecovery.None) : Recover(path, content, writable);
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

    /// <summary>
    /// Writes every value to the file, then to the backup. A failed write keeps the values in memory, is
    /// logged once per run of failures and tried again on the next save.
    /// </summary>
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

            if (SaveProblem is { IsRetried: false })
            {
                return;
            }

            var content = PreferenceFileFormat.Write(values);
            try
            {
                AtomicFile.Write(FilePath, stream => stream.Write(content));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                SaveFailed(exception);
                return;
            }

            if (failedSaves > 0)
            {
                Log.Info($"Preferences: saved '{FilePath}' again after {failedSaves} failed save(s)");
                failedSaves = 0;
                SaveProblem = null;
            }

            WriteBackup(FilePath, content);
        }
    }

    /// <summary>Lets go of the data folder's lock; the values stay readable.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            folderLock?.Dispose();
            folderLock = null;
        }
    }

    private void SaveFailed(Exception exception)
    {
        failedSaves++;
        if (failedSaves > 1)
        {
            return;
        }

        var kind = IsDiskFull(exception) ? PreferenceSaveProblemKind.DiskFull : PreferenceSaveProblemKind.WriteFailed;
        SaveProblem = new PreferenceSaveProblem(kind, FilePath!, exception.Message);
        Log.Error($"Preferences: could not save '{FilePath}' ({exception.Message}); the file keeps its previous content, progress is kept in memory and the next save tries again");
        CountIfNew(SaveProblem);
    }

    private void CountIfNew(PreferenceSaveProblem? problem)
    {
        if (problem is not null && reportedProblems.Add(problem.Kind))
        {
            ReportedProblemCount++;
        }
    }

    // ENOSPC on Unix, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsDiskFull(Exception exception) =>
        (exception.HResult & 0xFFFF) is 28 or 112 or 39;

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
    /// cleanly, else the entries that could be read. A writable store sets the damaged file aside first
    /// (and a damaged backup too), so that no later save writes over them.
    /// </summary>
    private static (Dictionary<string, object>, PreferenceRecovery) Recover(string path, PreferenceFileContent damaged, bool writable)
    {
        var setAside = writable ? MoveAside(path) : "it is left as it is";
        var unreadable = $"Preferences: '{path}' is unreadable ({damaged.Fault}); {setAside}";
        var backupPath = BackupPath(path);
        var backup = File.Exists(backupPath) ? ReadFile(backupPath) : null;
        if (backup is { Fault: null })
        {
            Log.Error($"{unreadable}; restored the backup '{backupPath}' of the last successful save ({File.GetLastWriteTimeUtc(backupPath):yyyy-MM-dd HH:mm:ss} UTC); changes saved after it are lost");
            return (backup.Values, PreferenceRecovery.FromBackup);
        }

        var noBackup = backup is null ? "there is no backup" : $"its backup '{backupPath}' is unreadable too ({backup.Fault}; {(writable ? MoveAside(backupPath) : "it is left as it is")})";
        if (damaged.Values.Count == 0)
        {
            Log.Error($"{unreadable}; {noBackup}; started with empty preferences");
            return (damaged.Values, PreferenceRecovery.Nothing);
        }

        Log.Error($"{unreadable}; {noBackup}; kept the {damaged.Values.Count} entries read before the damage, the entries after it are lost");
        return (damaged.Values, PreferenceRecovery.PartlyKept);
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
