/*
 * Answers text lookups by table name and key in the selected locale, reading tables through
 * Resources and StringTableLoader. Synchronous and queued lookups both end in Find, which gets the
 * table from LoadedTable and leaves the fallback between locale columns to StringTable. A queued
 * lookup reads the locale when it completes, so a SelectLocale call made before Pump affects its
 * result. Selecting a locale loads no table: the choice is checked against codes gathered from the
 * header rows.
 */
namespace Engine;

/// <summary>
/// The string tables of one folder below the content root: each table loads on its first lookup,
/// and asynchronous lookups of a table not yet loaded wait for the next <see cref="Pump"/>.
/// </summary>
internal sealed class LocalizationSystem
{
    private const string TableExtension = ".csv";

    private readonly string folder;
    private readonly Action<Locale> selectedLocaleChanged;
    // Table names match whatever their case, as authors write them, on every file system.
    private readonly Dictionary<string, StringTable> tables = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<StringLookup> waiting = new();
    /// <summary>
    /// Filled on first use and then kept, so the headers are scanned once per instance.
    /// </summary>
    private IReadOnlyList<Locale>? availableLocales;

    public LocalizationSystem(string folder, Action<Locale> selectedLocaleChanged)
    {
        // Paths are built as folder/table.csv, so "Text/" and "Text" must give the same prefix.
        this.folder = folder.TrimEnd('/');
        this.selectedLocaleChanged = selectedLocaleChanged;
    }

    public Locale SelectedLocale { get; private set; } = LocaleNames.LocaleOf(Localization.DefaultLocaleCode);

    /// <summary>Every locale code of the tables' headers, in order of first appearance over the tables sorted by name.</summary>
    public IReadOnlyList<Locale> AvailableLocales => availableLocales ??= FindLocales();

    public bool SelectLocale(string code)
    {
        var locale = AvailableLocales.FirstOrDefault(candidate => candidate.Code.Equals(code, StringComparison.OrdinalIgnoreCase));
        if (locale is null)
        {
            Log.Warning($"Localization: unknown locale '{code}'; the string tables offer {string.Join(", ", AvailableLocales.Select(available => available.Code))}");
            return false;
        }

        if (locale.Code.Equals(SelectedLocale.Code, StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        // Set before the callback runs, so a handler that looks up text already gets the new
        // locale. Reselecting the current locale returns true above without a callback.
        SelectedLocale = locale;
        selectedLocaleChanged(locale);
        return true;
    }

    /// <summary>
    /// An empty result can also mean that the key exists but has no text in either the selected or
    /// the default column.
    /// </summary>
    public string GetString(string table, string key) => Find(table, key, out var text) ? text : string.Empty;

    public StringLookup GetStringAsync(string table, string key)
    {
        var lookup = new StringLookup(table, key);
        // With the table loaded, the lookup is done before the caller receives it, and a callback
        // added afterwards runs at once.
        if (IsTableLoaded(table))
        {
            Complete(lookup);
        }
        else
        {
            waiting.Add(lookup);
        }

        return lookup;
    }

    public bool IsTableLoaded(string table) => tables.ContainsKey(table);

    public bool LoadTable(string table) => LoadedTable(table) is not null;

    public bool HasTable(string table) => Resources.Exists(TablePath(table));

    /// <summary>Completes every lookup that was waiting when it began, in request order.</summary>
    public void Pump()
    {
        if (waiting.Count == 0)
        {
            return;
        }

        // Completing a lookup runs callbacks that may request more strings. Copying and clearing
        // first keeps the loop off a changing list and leaves new requests for the next Pump.
        var due = waiting.ToArray();
        waiting.Clear();
        foreach (var lookup in due)
        {
            Complete(lookup);
        }
    }

    /// <summary>Fails every waiting lookup, so that nothing waits on a system that was replaced.</summary>
    public void FailWaitingLookups()
    {
        if (waiting.Count == 0)
        {
            return;
        }

        Log.Warning($"Localization: configured again while {waiting.Count} lookups were waiting; they failed");
        var due = waiting.ToArray();
        waiting.Clear();
        foreach (var lookup in due)
        {
            lookup.Complete(succeeded: false, string.Empty);
        }
    }

    private void Complete(StringLookup lookup) => lookup.Complete(Find(lookup.Table, lookup.Key, out var text), text);

    private bool Find(string table, string key, out string text)
    {
        text = string.Empty;
        if (LoadedTable(table) is not { } loaded)
        {
            Log.Warning($"Localization: no string table '{table}' for key '{key}'");
            return false;
        }

        if (!loaded.TryGetText(key, SelectedLocale.Code, out text))
        {
            Log.Warning($"Localization: no key '{key}' in string table '{table}'");
            return false;
        }

        return true;
    }

    private StringTable? LoadedTable(string table)
    {
        // Only loaded tables are remembered; a missing one is searched for again on each lookup.
        if (tables.TryGetValue(table, out var loaded))
        {
            return loaded;
        }

        var path = TablePath(table);
        if (!Resources.Exists(path) || Resources.LoadText(path) is not { } text)
        {
            return null;
        }

        loaded = StringTableLoader.Load(path, text);
        tables.Add(table, loaded);
        return loaded;
    }

    private List<Locale> FindLocales()
    {
        var codes = new List<string>();
        foreach (var path in Resources.List(folder, "*" + TableExtension))
        {
            var text = Resources.LoadText(path) ?? string.Empty;
            // Codes differing only in case count as one, and the first spelling stays: headers
            // "en,de" then "DE,fr" give en, de, fr.
            codes.AddRange(StringTableLoader.ReadLocaleCodes(text).Where(code => !codes.Contains(code, StringComparer.OrdinalIgnoreCase)));
        }

        return codes.Select(LocaleNames.LocaleOf).ToList();
    }

    private string TablePath(string table)
    {
        var exact = $"{folder}/{table}{TableExtension}";
        if (Resources.Exists(exact))
        {
            return exact;
        }

        // On a case-sensitive file system "menu" still finds "Menu.csv" through the listing.
        // Without a match the exact path comes back, and the callers' Exists check rejects it.
        return Resources.List(folder, "*" + TableExtension)
            .FirstOrDefault(path => string.Equals(path, exact, StringComparison.OrdinalIgnoreCase)) ?? exact;
    }
}
