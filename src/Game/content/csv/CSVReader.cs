using System.Globalization;
using Engine;

/// <summary>
/// Reads a comma-separated table: a header of column names, then rows read cell by cell by column
/// name. Quotes are tracked while splitting and escapes are applied only when a cell is read.
/// </summary>
public sealed class CSVReader
{
    private const char Quote = '"';
    private const char Backslash = '\\';
    private const char Comma = ',';
    private const char CarriageReturn = '\r';
    private const char LineFeed = '\n';

    private string data = "";
    private int pos;
    private int len;
    private int rowsRead;
    private string[] columnNames = [];
    private readonly Dictionary<string, int> columnsr = new(StringComparer.Ordinal);

    // One map for every row and never cleared: a short row keeps the trailing cells of earlier rows.
    private readonly Dictionary<string, string> line = new(StringComparer.Ordinal);

    /// <summary>When true, reading a column that the header lacks is silent.</summary>
    public bool ignoreMissingColumns;

    /// <summary>Column names by position.</summary>
    public IReadOnlyList<string> columns => columnNames;

    /// <summary>The whole table text.</summary>
    public string rawData => data;

    /// <summary>True when every character has been consumed.</summary>
    public bool EOF => pos >= len;

    /// <summary>
    /// The table of that name among the built-in resources (content/tables/NAME.csv), else the file
    /// of that path, else an empty reader.
    /// </summary>
    public static CSVReader LoadFromFile(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        var builtInPath = BuiltInTablePath(fileName);
        if (Resources.Exists(builtInPath))
        {
            return LoadFromText(Resources.LoadText(builtInPath));
        }

        // ReadAllText detects a byte-order mark and reads UTF-8 otherwise.
        return File.Exists(fileName) ? LoadFromText(File.ReadAllText(fileName)) : new CSVReader();
    }

    /// <summary>A reader of <paramref name="data"/>; an empty reader when it is null or empty.</summary>
    public static CSVReader LoadFromString(string? data) =>
        string.IsNullOrEmpty(data) ? new CSVReader() : LoadFromText(data);

    /// <summary>A reader of <paramref name="text"/>; an empty reader when it is null.</summary>
    public static CSVReader LoadFromText(string? text)
    {
        var reader = new CSVReader();
        if (text != null)
        {
            reader.FromString(text);
        }

        return reader;
    }

    /// <summary>The content path of a built-in table.</summary>
    public static string BuiltInTablePath(string tableName) => "tables/" + tableName + ".csv";

    /// <summary>Takes <paramref name="s"/> as the table text and reads its header; a duplicate column name leaves the reader empty.</summary>
    public void FromString(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        data = s;
        pos = 0;
        len = s.Length;
        rowsRead = 0;
        line.Clear();
        columnsr.Clear();
        var names = new List<string>();
        while (!AtEndOfLine())
        {
            var name = NextField();
            if (!columnsr.TryAdd(name, names.Count))
            {
                Log.Error($"({nameof(CSVReader)}): Duplicate column: {name}");
                BecomeEmpty();
                return;
            }

            names.Add(name);
        }

        columnNames = names.ToArray();
        SkipLineEnds();
    }

    /// <summary>Reads the next data row; false when the text is exhausted or the row is malformed.</summary>
    public bool NextLine()
    {
        if (pos >= len)
        {
            return false;
        }

        rowsRead++;
        var fieldCount = 0;
        while (!AtEndOfLine())
        {
            var field = NextField();
            if (fieldCount >= columnNames.Length)
            {
                Log.Error($"CSVReader: row {rowsRead} has more fields than the {columnNames.Length} columns of the header; the rest of the table is not read");
                BecomeEmpty();
                return false;
            }

            line[columnNames[fieldCount]] = field;
            fieldCount++;
        }

        if (fieldCount == columnNames.Length - 1)
        {
            line[columnNames[^1]] = "";
        }

        SkipLineEnds();
        return true;
    }

    public bool ContainsColumn(string column) => columnsr.ContainsKey(column);

    /// <summary>The cell unescaped; <paramref name="def"/> when it is empty or the column is missing.</summary>
    public string Get(string column, string def)
    {
        ArgumentNullException.ThrowIfNull(column);
        if (!line.TryGetValue(column, out var raw))
        {
            ReportInvalidColumn(column);
            return def;
        }

        var text = raw.Replace("\"\"", "\"", StringComparison.Ordinal)
            .Replace("\\\"", "\"", StringComparison.Ordinal)
            .Replace("\\n", "\n", StringComparison.Ordinal);
        return text.Length == 0 ? def : text;
    }

    public int Get(string column, int def) => Get(column, out int res, def) ? res : InvalidCell(column, def);

    public bool Get(string column, bool def) => Get(column, out bool res, def) ? res : InvalidCell(column, def);

    public float Get(string column, float def) => Get(column, out float res, def) ? res : InvalidCell(column, def);

    public bool Get(string column, out int res, int def)
    {
        var parsed = int.TryParse(Get(column, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out res);
        if (!parsed)
        {
            res = def;
        }

        return parsed;
    }

    public bool Get(string column, out bool res, bool def)
    {
        var cell = Get(column, "");
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            res = number != 0;
            return true;
        }

        if (bool.TryParse(cell, out res))
        {
            return true;
        }

        res = def;
        return false;
    }

    public bool Get(string column, out float res, float def)
    {
        var cell = Get(column, "");
        if (cell.Length > 0 && float.TryParse(cell, NumberStyles.Any, CultureInfo.InvariantCulture, out res))
        {
            return true;
        }

        res = def;
        return false;
    }

    private T InvalidCell<T>(string column, T def)
    {
        ReportInvalidColumn(column);
        return def;
    }

    private void ReportInvalidColumn(string column)
    {
        if (!ignoreMissingColumns)
        {
            Log.Error("CSVReader: invalid column: " + column);
        }
    }

    private bool AtEndOfLine() => pos >= len || data[pos] == CarriageReturn || data[pos] == LineFeed;

    private void SkipLineEnds()
    {
        while (pos < len && (data[pos] == CarriageReturn || data[pos] == LineFeed))
        {
            pos++;
        }
    }

    private string NextField()
    {
        var start = pos;
        var quoted = false;
        while (pos < len)
        {
            var c = data[pos];
            if (!quoted && (c == Comma || c == CarriageReturn || c == LineFeed))
            {
                break;
            }

            if (c == Quote)
            {
                // A quote after a backslash stays inside the quotes; a doubled quote closes and reopens.
                quoted = !quoted || data[pos - 1] == Backslash;
            }

            pos++;
        }

        var consumed = pos - start;
        var field = consumed > 0 && data[start] == Quote
            ? data.Substring(start + 1, Math.Max(0, consumed - 2))
            : data.Substring(start, consumed);
        if (pos < len && data[pos] == Comma)
        {
            pos++;
        }

        return field;
    }

    private void BecomeEmpty()
    {
        columnNames = [];
        columnsr.Clear();
        line.Clear();
        pos = len;
    }
}
