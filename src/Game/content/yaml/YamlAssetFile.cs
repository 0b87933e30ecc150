using Engine;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

/// <summary>Loads one authored YAML file from the content folder into a record.</summary>
public static class YamlAssetFile
{
    /// <summary>
    /// The record read from the file; null when the file does not exist (silently) or when it cannot be
    /// read, breaks a limit of <see cref="YamlLimits"/> or its top record has a fault (with one error line
    /// naming the file, line and field).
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
        try
        {
            YamlLimits.Check(text);
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            var root = stream.Documents.FirstOrDefault()?.RootNode;
            var mapping = root as YamlMappingNode
                ?? throw new ContentLoadError(path, root == null ? 1 : YamlRecord.LineOf(root), recordName, "expected a record of fields");
            return YamlRecord.ReadWhole(new YamlRecord(path, "", mapping), read);
        }
        catch (YamlException exception)
        {
            Log.Error($"{path}({exception.Start.Line}): {exception.Message}; the {recordName} is skipped");
        }
        catch (ContentLoadError error)
        {
            Log.Error(error.Describe(recordName));
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            // Text that passed the limits but that the library or a reader still cannot make sense of.
            Log.Error($"{path}(1): {exception.Message}; the {recordName} is skipped");
        }

        return null;
    }
}
