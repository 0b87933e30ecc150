using Engine;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

/// <summary>Loads one authored YAML file from the content folder into a record.</summary>
public static class YamlAssetFile
{
    /// <summary>
    /// The record read from the file; null when the file does not exist (silently) or when it cannot be
    /// read or its top record has a fault (with an error line naming the file, line and field).
    /// </summary>
    public static T? Load<T>(string path, string recordName, Func<YamlRecord, T> read)
        where T : class
    {
        var text = Resources.Exists(path) ? Resources.LoadText(path) : null;
        return text == null ? null : Parse(path, text, recordName, read);
    }

    /// <summary>The record read from <paramref name="text"/>, as if it were the file at <paramref name="path"/>.</summary>
    public static T? Parse<T>(string path, string text, string recordName, Func<YamlRecord, T> read)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(read);
        if (ReadDocument(path, text, recordName) is not { } document)
        {
            return null;
        }

        try
        {
            var root = document.RootNode;
            var mapping = root as YamlMappingNode ?? throw new ContentLoadError(path, YamlRecord.LineOf(root), recordName, "expected a record of fields");
            return YamlRecord.ReadWhole(new YamlRecord(path, "", mapping), read);
        }
        catch (ContentLoadError error)
        {
            Log.Error(error.Describe(recordName));
            return null;
        }
    }

    /// <summary>The file's first document; null, with one error line naming the line and the mistake, when the text is not YAML or is empty.</summary>
    private static YamlDocument? ReadDocument(string path, string text, string recordName)
    {
        var scanner = new OpenBracketScanner(text);
        string problem;
        long line;
        try
        {
            var stream = new YamlStream();
            stream.Load(new Parser(scanner));
            if (stream.Documents.FirstOrDefault() is { } document)
            {
                return document;
            }

            (line, problem) = (1, $"{recordName}: expected a record of fields");
        }
        catch (YamlException exception)
        {
            (line, problem) = (exception.Start.Line, exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner's own way of giving up, mostly on a flow bracket that runs on into the lines after it.
            (line, problem) = scanner.OpenBracket() is { } open
                ? (open.Line, $"\"{open.Bracket}\" is not closed by \"{(open.Bracket == '{' ? '}' : ']')}\"")
                : (scanner.CurrentPosition.Line, "cannot be read as YAML");
        }

        Log.Error($"{path}({line}): {problem}; the {recordName} is skipped");
        return null;
    }
}
