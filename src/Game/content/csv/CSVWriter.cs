using System.Globalization;
using System.Text;

/// <summary>Builds a table text from rows of named cells, readable by <see cref="CSVReader"/>.</summary>
public sealed class CSVWriter
{
    private readonly List<OrderedDictionary<string, string>> lines = new();
    private OrderedDictionary<string, string>? cline;

    /// <summary>Starts a new empty row and makes it current.</summary>
    public void NewLine()
    {
        cline = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        lines.Add(cline);
    }

    /// <summary>
    /// Stores the text between double quotes (null or empty as an empty cell). Quotes inside are
    /// doubled, so the text reads back as it was written.
    /// </summary>
    public void Set(string column, string? value) =>
        Put(column, string.IsNullOrEmpty(value) ? "" : "\"" + value.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"");

    public void Set(string column, int value) => Put(column, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string column, bool value) => Put(column, value ? "1" : "0");

    // Invariant digits: a decimal comma would read back as a group separator.
    public void Set(string column, float value) => Put(column, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string column, long value) => Put(column, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The header (every column in order of first use), then one LF-separated line per row.</summary>
    public override string ToString()
    {
        var header = lines.SelectMany(row => row.Keys).Distinct(StringComparer.Ordinal).ToList();
        var text = new StringBuilder(string.Join(',', header));
        foreach (var row in lines)
        {
            text.Append('\n');
            text.AppendJoin(',', header.Select(column => row.TryGetValue(column, out var cell) ? cell : ""));
        }

        return text.ToString();
    }

    private void Put(string column, string cell)
    {
        ArgumentNullException.ThrowIfNull(column);
        if (cline == null)
        {
            NewLine();
        }

        cline![column] = cell;
    }
}
