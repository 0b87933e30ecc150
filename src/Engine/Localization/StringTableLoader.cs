namespace Engine;

/// <summary>
/// Builds string tables from CSV text: a header row with "key" and then one locale code per column,
/// then one row per entry. Whatever is malformed is an error line naming the file and line, and the
/// table keeps every entry it can.
/// </summary>
internal static class StringTableLoader
{
    private const string KeyColumn = "key";

    public static StringTable Load(string file, string text)
    {
        var reader = new CsvReader(text);
        var rows = reader.ReadAll();
        var problems = new List<CsvProblem>(reader.Problems);
        var columns = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        var entries = new Dictionary<string, CsvRow>(StringComparer.Ordinal);
        if (rows.Count == 0)
        {
            problems.Add(new CsvProblem(1, "there is no header row"));
        }
        else
        {
            foreach (var (code, index) in LocaleColumns(rows[0], problems))
            {
                columns[code] = index;
            }

            foreach (var row in rows.Skip(1))
            {
                AddEntry(row, rows[0].Fields.Count, entries, problems);
            }
        }

        foreach (var problem in problems.OrderBy(problem => problem.LineNumber))
        {
            Log.Error($"Localization: malformed string table '{file}' line {problem.LineNumber}: {problem.Message}");
        }

        return new StringTable(columns, entries);
    }

    /// <summary>The locale codes of a table's header row, in column order; nothing is logged.</summary>
    public static IReadOnlyList<string> ReadLocaleCodes(string text) =>
        new CsvReader(text).TryReadRow(out var header)
            ? LocaleColumns(header, new List<CsvProblem>()).Select(column => column.Code).ToArray()
            : [];

    private static List<(string Code, int Index)> LocaleColumns(CsvRow header, List<CsvProblem> problems)
    {
        if (!header.Field(0).Trim().Equals(KeyColumn, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add(new CsvProblem(header.LineNumber, $"the first column must be '{KeyColumn}'"));
        }

        var columns = new List<(string Code, int Index)>();
        for (var index = 1; index < header.Fields.Count; index++)
        {
            var code = header.Fields[index].Trim();
            if (code.Length == 0)
            {
                problems.Add(new CsvProblem(header.LineNumber, $"column {index + 1} has no locale code"));
            }
            else if (columns.Exists(column => column.Code.Equals(code, StringComparison.OrdinalIgnoreCase)))
            {
                problems.Add(new CsvProblem(header.LineNumber, $"locale '{code}' has a second column; it is ignored"));
            }
            else
            {
                columns.Add((code, index));
            }
        }

        return columns;
    }

    private static void AddEntry(CsvRow row, int headerWidth, Dictionary<string, CsvRow> entries, List<CsvProblem> problems)
    {
        // A shorter row only lacks translations, which fall back; a longer one would lose text.
        if (row.Fields.Count > headerWidth)
        {
            problems.Add(new CsvProblem(row.LineNumber, $"{row.Fields.Count} fields where the header has {headerWidth}; the extra ones are ignored"));
        }

        var key = row.Field(0);
        if (key.Length == 0)
        {
            problems.Add(new CsvProblem(row.LineNumber, "the row has no key"));
        }
        else if (entries.TryGetValue(key, out var first))
        {
            problems.Add(new CsvProblem(row.LineNumber, $"key '{key}' was already defined on line {first.LineNumber}; this row is ignored"));
        }
        else
        {
            entries.Add(key, row);
        }
    }
}
