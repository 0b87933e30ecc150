// Stand-in for the engine's resource and localisation services with their announced signatures,
// so the content code builds and is tested before they land; deleted when they do.
namespace Engine;

public static class Resources
{
    public static string ContentRoot { get; private set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static void Configure(string contentRoot) => ContentRoot = contentRoot;

    public static bool Exists(string path) => File.Exists(Full(path));

    public static string? LoadText(string path) => Exists(path) ? File.ReadAllText(Full(path)) : null;

    public static byte[]? LoadBytes(string path) => Exists(path) ? File.ReadAllBytes(Full(path)) : null;

    public static Texture? LoadTexture(string path) => Exists(path) ? new Texture(Path.GetFileNameWithoutExtension(path), path) : null;

    public static AudioClip? LoadAudioClip(string path) => Exists(path) ? new AudioClip(Path.GetFileNameWithoutExtension(path), path) : null;

    /// <summary>
    /// Direct files of the folder only, as slash-separated paths relative to ContentRoot in ordinal
    /// order, so each result can go straight back into LoadText; a missing folder gives an empty
    /// list.
    /// </summary>
    public static IReadOnlyList<string> List(string folder, string searchPattern = "*") =>
        Directory.Exists(Full(folder))
            ? Directory.GetFiles(Full(folder), searchPattern).Select(file => Path.GetRelativePath(ContentRoot, file).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList()
            : [];

    private static string Full(string path) => Path.Combine(ContentRoot, path);
}

public sealed class Texture(string name, string path)
{
    public string Name { get; } = name;
    public string Path { get; } = path;
    public int Width => 0;
    public int Height => 0;
}

public sealed class AudioClip(string name, string path)
{
    public string Name { get; } = name;
    public string Path { get; } = path;
    public double LengthSeconds => 0;
}

public sealed record Locale(string Code, string Name);

public sealed class StringLookup
{
    private Action<StringLookup>? completed;
    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }
    public string Result { get; private set; } = "";

    public void OnCompleted(Action<StringLookup> cb)
    {
        // A callback added after completion runs at once, inside this call; earlier ones wait for
        // Complete.
        if (IsDone) cb(this); else completed += cb;
    }

    public void Complete(string? result)
    {
        // The state is set before the callbacks run, so they read the final result, and one they
        // add in turn runs at once. A null result means failure and leaves Result empty.
        IsDone = true;
        Succeeded = result != null;
        Result = result ?? "";
        completed?.Invoke(this);
    }
}

public static class Localization
{
    public const string DefaultLocaleCode = "en";
    /// <summary>
    /// Nested as table, then row key, then locale code, down to the text.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> Tables = new();
    private static readonly HashSet<string> Loaded = new();
    private static readonly List<(StringLookup Lookup, string Table, string Key)> Pending = new();
    private static string stringsFolder = "strings";

    public static IReadOnlyList<Locale> AvailableLocales { get; } = [new("en", "English"), new("de", "Deutsch")];
    public static Locale SelectedLocale { get; private set; } = AvailableLocales[0];
    public static event Action<Locale>? SelectedLocaleChanged;

    /// <summary>
    /// Drops the queued lookups without completing them and returns to the first locale without
    /// raising SelectedLocaleChanged; its subscribers stay.
    /// </summary>
    public static void Configure(string folder = "strings")
    {
        stringsFolder = folder;
        Tables.Clear();
        Loaded.Clear();
        Pending.Clear();
        SelectedLocale = AvailableLocales[0];
    }

    /// <summary>
    /// An unknown code returns false and changes nothing; selecting the current locale again still
    /// raises the event.
    /// </summary>
    public static bool SelectLocale(string code)
    {
        var locale = AvailableLocales.FirstOrDefault(l => l.Code == code);
        if (locale == null) return false;
        SelectedLocale = locale;
        SelectedLocaleChanged?.Invoke(locale);
        return true;
    }

    public static bool HasTable(string table) => Resources.Exists($"{stringsFolder}/{table}.csv");
    public static bool IsTableLoaded(string table) => Loaded.Contains(table);

    /// <summary>
    /// Does not load the table: until Pump has done so for a queued lookup, the key itself comes
    /// back.
    /// </summary>
    public static string GetString(string table, string key) => Find(table, key) ?? key;

    public static StringLookup GetStringAsync(string table, string key)
    {
        var lookup = new StringLookup();
        if (IsTableLoaded(table)) lookup.Complete(Find(table, key));
        else Pending.Add((lookup, table, key));
        return lookup;
    }

    public static void Pump()
    {
        // The queue is copied and cleared first, because a completion callback may queue another
        // lookup; that one waits for the next Pump instead of changing the list being walked.
        var due = Pending.ToList();
        Pending.Clear();
        foreach (var (lookup, table, key) in due)
        {
            Load(table);
            lookup.Complete(Find(table, key));
        }
    }

    private static void Load(string table)
    {
        // Marked as loaded before reading, so a table whose file is missing is stored empty and
        // not tried again until Configure.
        if (!Loaded.Add(table)) return;
        var csv = CSVReader.LoadFromText(Resources.LoadText($"{stringsFolder}/{table}.csv"));
        var rows = new Dictionary<string, Dictionary<string, string>>();
        while (csv.NextLine())
        {
            // Cells are copied out per row because the reader reuses one row map. With the header
            // key,en,de the row hi,Hello,Hallo becomes hi with en=Hello and de=Hallo; a later row
            // with the same key replaces it.
            rows[csv.Get("key", "")] = csv.columns.Where(c => c != "key").ToDictionary(c => c, c => csv.Get(c, ""));
        }
        Tables[table] = rows;
    }

    /// <summary>
    /// Null when the table, key or locale column is missing, while an empty cell counts as found.
    /// The locale is read at call time, so a queued lookup gets the one selected when Pump runs.
    /// </summary>
    private static string? Find(string table, string key) =>
        Tables.TryGetValue(table, out var rows) && rows.TryGetValue(key, out var texts) && texts.TryGetValue(SelectedLocale.Code, out var text) ? text : null;
}
