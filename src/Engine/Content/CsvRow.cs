namespace Engine;

/// <summary>One record of a CSV text: the line it starts on (1-based) and its fields, quotes removed.</summary>
public sealed record CsvRow(int LineNumber, IReadOnlyList<string> Fields)
{
    /// <summary>The field at the index, or "" when the row is shorter.</summary>
    public string Field(int index) => index >= 0 && index < Fields.Count ? Fields[index] : string.Empty;
}
