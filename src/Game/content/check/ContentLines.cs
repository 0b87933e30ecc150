using Engine;
using YamlDotNet.RepresentationModel;

/// <summary>
/// Finds the line of a place in a content file, for problems found in the loaded records (which keep no lines).
/// A place is a path of steps from the top of the file. In a YAML file a text step finds, breadth first under
/// the node reached so far, a record with a field of that value (<c>hs_clock</c> finds the hotspot with
/// <c>hotspotId: hs_clock</c>), a field of that name, or a list item of that value; a (field, index) step
/// takes that entry of the field's list. In a CSV file a (column, value) step finds the row with that cell.
/// A step that finds nothing leaves the line of the steps before it (of the file's top record for the first). Each file is read once.
/// </summary>
internal sealed class ContentLines
{
    private readonly Dictionary<string, YamlNode?> yamlFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<CsvRow>> csvFiles = new(StringComparer.Ordinal);

    /// <summary>The line of the place; 0 when the file cannot be read or no step finds anything.</summary>
    public int Find(string file, IReadOnlyList<object> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (steps.Count == 0)
        {
            return 0;
        }

        return file.EndsWith(".csv", StringComparison.Ordinal) ? FindRow(file, steps) : FindNode(file, steps);
    }

    private int FindNode(string file, IReadOnlyList<object> steps)
    {
        if (!yamlFiles.TryGetValue(file, out var root))
        {
            root = ReadYaml(file);
            yamlFiles[file] = root;
        }

        var node = root;
        var line = (int)(root?.Start.Line ?? 0);
        foreach (var step in steps)
        {
            node = node == null ? null : Step(node, step);
            if (node == null)
            {
                break;
            }

            line = (int)node.Start.Line;
        }

        return line;
    }

    private static YamlNode? Step(YamlNode from, object step) => step switch
    {
        (string field, int index) => (from as YamlMappingNode)?.Children.TryGetValue(new YamlScalarNode(field), out var list) == true
            && list is YamlSequenceNode sequence && index < sequence.Children.Count ? sequence.Children[index] : null,
        string text => Search(from, text),
        _ => null,
    };

    private static YamlNode? Search(YamlNode from, string text)
    {
        var queue = new Queue<YamlNode>([from]);
        while (queue.TryDequeue(out var node))
        {
            switch (node)
            {
                case YamlMappingNode mapping:
                    foreach (var (key, value) in mapping.Children)
                    {
                        if (value is YamlScalarNode { Value: var valueText } && valueText == text)
                        {
                            return mapping;
                        }

                        if (key is YamlScalarNode { Value: var keyText } && keyText == text)
                        {
                            return value;
                        }

                        queue.Enqueue(value);
                    }

                    break;
                case YamlSequenceNode sequence:
                    foreach (var item in sequence.Children)
                    {
                        if (item is YamlScalarNode { Value: var itemText } && itemText == text)
                        {
                            return item;
                        }

                        queue.Enqueue(item);
                    }

                    break;
            }
        }

        return null;
    }

    private int FindRow(string file, IReadOnlyList<object> steps)
    {
        if (!csvFiles.TryGetValue(file, out var rows))
        {
            rows = Resources.Exists(file) ? new CsvReader(Resources.LoadText(file) ?? "").ReadAll() : [];
            csvFiles[file] = rows;
        }

        if (rows.Count == 0 || steps[0] is not (string column, string value))
        {
            return 0;
        }

        var index = rows[0].Fields.ToList().IndexOf(column);
        return index < 0 ? 0 : rows.Skip(1).FirstOrDefault(row => row.Field(index) == value)?.LineNumber ?? 0;
    }

    private static YamlNode? ReadYaml(string file)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(Resources.Exists(file) ? Resources.LoadText(file) ?? "" : ""));
            return stream.Documents.FirstOrDefault()?.RootNode;
        }
        catch (Exception exception) when (exception is YamlDotNet.Core.YamlException or InvalidOperationException)
        {
            // The loader has said why the file cannot be read; its problems are told without a line.
            return null;
        }
    }
}
