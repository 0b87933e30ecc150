/// <summary>A fault in one field of an authored record: where it is and what is wrong.</summary>
public sealed class ContentLoadError(string file, int line, string field, string problem) : Exception(problem)
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Field { get; } = field;

    /// <summary>The log line for this fault, saying what is skipped because of it.</summary>
    public string Describe(string skipped) => $"{File}({Line}): {Field}: {Message}; the {skipped} is skipped";
}
