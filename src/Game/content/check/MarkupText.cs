/// <summary>
/// The tags of a deduction text, read line by line as a panel reads them, and what would keep a line
/// or a tag from being shown: a line whose brackets and equals signs do not add up is not read at
/// all, curly braces are not part of the format, and a tag name must be one a panel knows.
/// </summary>
internal sealed class MarkupText
{
    private static readonly string[] KnownTags = ["dttext", "image", MarkupTag.LabelTag, MarkupTag.HintTag];

    private MarkupText(List<MarkupTag> tags, List<(int Line, string Fault)> faults)
    {
        Tags = tags;
        Faults = faults;
    }

    /// <summary>The tags of the lines that pass the format check, in reading order.</summary>
    public IReadOnlyList<MarkupTag> Tags { get; }

    /// <summary>What is wrong, by source line (1-based).</summary>
    public IReadOnlyList<(int Line, string Fault)> Faults { get; }

    public IEnumerable<MarkupTag> Labels => Tags.Where(tag => tag.Name == MarkupTag.LabelTag);

    public IEnumerable<MarkupTag> Hints => Tags.Where(tag => tag.Name == MarkupTag.HintTag);

    public static MarkupText Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var tags = new List<MarkupTag>();
        var faults = new List<(int, string)>();
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            ReadLine(i + 1, lines[i], tags, faults);
        }

        return new MarkupText(tags, faults);
    }

    private static void ReadLine(int number, string line, List<MarkupTag> tags, List<(int, string)> faults)
    {
        if (line.Contains('{') || line.Contains('}'))
        {
            faults.Add((number, "curly braces are not part of the markup"));
        }

        int opening = line.Count(c => c == '['), closing = line.Count(c => c == ']'), equals = line.Count(c => c == '=');
        if (opening != closing || equals < opening)
        {
            faults.Add((number, $"the line is not shown: {opening} \"[\", {closing} \"]\" and {equals} \"=\" do not make whole tags"));
            return;
        }

        // A tag ends at the first "]" after its "["; reading goes on after it.
        var start = line.IndexOf('[');
        var end = start < 0 ? -1 : line.IndexOf(']', start);
        while (end > start)
        {
            var tag = ReadTag(number, line[(start + 1)..end]);
            if (!KnownTags.Contains(tag.Name, StringComparer.Ordinal))
            {
                faults.Add((number, $"the tag \"{tag.Name}\" is not one a deduction text knows"));
            }

            tags.Add(tag);
            start = line.IndexOf('[', end + 1);
            end = start < 0 ? -1 : line.IndexOf(']', start);
        }
    }

    private static MarkupTag ReadTag(int line, string body)
    {
        var parameters = body.Split(',').Select(parameter =>
        {
            var parts = parameter.Split('=');
            return new KeyValuePair<string, string>(parts[0], parts.Length > 1 ? parts[1] : "");
        }).ToList();
        return new MarkupTag(line, parameters[0].Key, parameters[0].Value, parameters);
    }
}
