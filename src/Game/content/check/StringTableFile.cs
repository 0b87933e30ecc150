using Engine;

/// <summary>
/// One string table file as written: its locale columns and, per key, the cell of each locale
/// (no fallback). Reading reports what is malformed in it.
/// </summary>
internal sealed class StringTableFile
{
    private const string KeyColumn = "key";

    private readonly Dictionary<string, int> columns;
    private readonly Dictionary<string, CsvRow> entries;

    private StringTableFile(string path, Dictionary<string, int> columns, Dictionary<string, CsvRow> entries)
    {
        Path = path;
        this.columns = columns;
        this.entries = entries;
    }

    /// <summary>The content path of the file.</summary>
    public string Path { get; }

    /// <summary>The locale codes of its columns, in column order.</summary>
    public IEnumerable<string> Locales => columns.OrderBy(column => column.Value).Select(column => column.Key);

    public static StringTableFile Read(string path, string text, ContentProblems problems)
    {
        var reader = new CsvReader(text);
        var rows = reader.ReadAll();
        foreach (var problem in reader.Problems)
        {
            problems.Add(path, problem.Message, "line " + problem.LineNumber);
        }

        var columns = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        var entries = new Dictionary<string, CsvRow>(StringComparer.Ordinal);
        if (rows.Count == 0 || rows[0].Field(0) != KeyColumn)
        {
            problems.Add(path, $"the first column of the header must be \"{KeyColumn}\"", "line 1");
            return new StringTableFile(path, columns, entries);
        }

        for (var index = 1; index < rows[0].Fields.Count; index++)
        {
            if (!columns.TryAdd(rows[0].Fields[index], index))
            {
                problems.Add(path, $"the language \"{rows[0].Fields[index]}\" has a second column", "line 1");
            }
        }

        foreach (var row in rows.Skip(1))
        {
            AddEntry(path, row, rows[0].Fields.Count, entries, problems);
        }

        return new StringTableFile(path, columns, entries);
    }

    /// <summary>The keys in the order of their rows.</summary>
    public IEnumerable<string> Keys => entries.Values.OrderBy(row => row.LineNumber).Select(row => row.Field(0));

    public bool HasKey(string key) => entries.ContainsKey(key);

    public bool HasLocale(string locale) => columns.ContainsKey(locale);

    /// <summary>The key's own text in the locale; "" when the cell is empty or the key or column is absent.</summary>
    public string Text(string key, string locale) =>
        entries.TryGetValue(key, out var row) && columns.TryGetValue(locale, out var index) ? row.Field(index) : "";

    public int LineOf(string key) => entries.TryGetValue(key, out var row) ? row.LineNumber : 0;

    private static void AddEntry(string path, CsvRow row, int headerWidth, Dictionary<string, CsvRow> entries, ContentProblems problems)
    {
        var where = "line " + row.LineNumber;
        if (row.Fields.Count > headerWidth)
        {
            problems.Add(path, $"the row has {row.Fields.Count} fields but the header has {headerWidth}", where);
        }

        var key = row.Field(0);
        if (key.Length == 0)
        {
            problems.Add(path, "the row has no key", where);
        }
        else if (!entries.TryAdd(key, row))
        {
            problems.Add(path, $"the key \"{key}\" is already on line {entries[key].LineNumber}", where);
        }
    }
}
