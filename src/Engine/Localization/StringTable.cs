namespace Engine;

/// <summary>One loaded string table: entries by key, one text per locale column.</summary>
internal sealed class StringTable
{
    private readonly Dictionary<string, int> columns;
    private readonly Dictionary<string, CsvRow> entries;

    public StringTable(Dictionary<string, int> columns, Dictionary<string, CsvRow> entries)
    {
        this.columns = columns;
        this.entries = entries;
    }

    /// <summary>
    /// The entry's text in the locale; an empty or absent translation falls back to the
    /// <see cref="Localization.DefaultLocaleCode"/> column. False when the key is not in the table.
    /// </summary>
    public bool TryGetText(string key, string localeCode, out string text)
    {
        if (!entries.TryGetValue(key, out var row))
        {
            text = string.Empty;
            return false;
        }

        text = Cell(row, localeCode);
        if (text.Length == 0)
        {
            text = Cell(row, Localization.DefaultLocaleCode);
        }

        return true;
    }

    private string Cell(CsvRow row, string localeCode) =>
        columns.TryGetValue(localeCode, out var index) ? row.Field(index) : string.Empty;
}
