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

    private PreferenceStore(string? filePath, Dictionary<string, object> values)
    {
        FilePath = filePath;
        this.values = values;
    }

    public string? FilePath { get; }

    public static PreferenceStore InMemory() => new(null, new Dictionary<string, object>(StringComparer.Ordinal));

    /// <summary>Loads the file; a missing file gives an empty store, a broken one is moved aside first.</summary>
    public static PreferenceStore Open(string filePath)
    {
        var fullPath = Path.GetFullPath(filePath);
        return new PreferenceStore(fullPath, Load(fullPath));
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

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                AtomicFile.Write(FilePath, stream => PreferenceFileFormat.Write(stream, values));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences: could not save '{FilePath}' ({exception.Message}); the file keeps its previous content");
            }
        }
    }

    private static Dictionary<string, object> Load(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }

        try
        {
            return PreferenceFileFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
        {
            MoveAside(path, exception.Message);
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    // The broken file is kept for inspection; the next save would otherwise overwrite it.
    private static void MoveAside(string path, string reason)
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
            Log.Error($"Preferences: '{path}' is unreadable ({reason}); moved it aside to '{asidePath}' and started with empty preferences");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: '{path}' is unreadable ({reason}) and could not be moved aside ({exception.Message}); started with empty preferences");
        }
    }
}
