namespace Engine;

/// <summary>Something malformed in a CSV text, at the line (1-based) where it was found.</summary>
public sealed record CsvProblem(int LineNumber, string Message);
