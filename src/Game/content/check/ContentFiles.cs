using Engine;

/// <summary>The content folder as files to write: what the skeleton maker reads, writes and adds rows to, and the list of what it changed.</summary>
internal sealed class ContentFiles(string root)
{
    private readonly List<string> written = new();

    /// <summary>The content paths written or changed, in order, each once.</summary>
    public IReadOnlyList<string> Written => written;

    public bool Exists(string path) => File.Exists(Full(path)) || Directory.Exists(Full(path));

    public string Read(string path) => File.Exists(Full(path)) ? File.ReadAllText(Full(path)) : "";

    public void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Full(path))!);
        File.WriteAllBytes(Full(path), bytes);
        Note(path);
    }

    /// <summary>True when a row of the table has <paramref name="value"/> in its column <paramref name="column"/>.</summary>
    public bool CsvHas(string path, int column, string value) => Rows(path).Skip(1).Any(row => row.Field(column) == value);

    public void AppendCsv(string path, IReadOnlyList<string> cells)
    {
        var text = Read(path);
        var line = string.Join(",", cells.Select(Quote));
        Write(path, (text.Length == 0 || text.EndsWith('\n') ? text : text + "\n") + line + "\n");
    }

    /// <summary>Adds string-table rows, the one text in every language column.</summary>
    public void AppendText(string path, IEnumerable<(string Key, string Text)> rows)
    {
        var languages = Rows(path).FirstOrDefault()?.Fields.Count - 1 ?? 1;
        foreach (var (key, text) in rows)
        {
            AppendCsv(path, [key, .. Enumerable.Repeat(text, languages)]);
        }
    }

    /// <summary>A new string table with the language columns of <paramref name="headerFrom"/>.</summary>
    public void NewTable(string path, string headerFrom, IEnumerable<(string Key, string Text)> rows)
    {
        var header = Rows(headerFrom).FirstOrDefault()?.Fields ?? ["key", "en"];
        Write(path, string.Join(",", header.Select(Quote)) + "\n");
        AppendText(path, rows);
    }

    private IReadOnlyList<CsvRow> Rows(string path) => new CsvReader(Read(path)).ReadAll();

    private static string Quote(string cell) =>
        cell.IndexOfAny([',', '"', '\n', '\r']) >= 0 ? "\"" + cell.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"" : cell;

    private string Full(string path) => Path.Combine(root, path);

    private void Note(string path)
    {
        if (!written.Contains(path))
        {
            written.Add(path);
        }
    }
}
