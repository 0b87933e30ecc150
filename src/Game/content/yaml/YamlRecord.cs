using System.Globalization;
using Engine;
using YamlDotNet.RepresentationModel;

/// <summary>
/// One authored record: a YAML mapping read field by field into typed values. A fault throws a
/// <see cref="ContentLoadError"/> naming the file, line and field; the nearest enclosing list entry
/// (or the whole file) is skipped by <see cref="Records{T}"/> or <see cref="YamlAssetFile"/>.
/// Fields the reader did not ask for are faults too, so a misspelt name is not silently ignored.
/// </summary>
public sealed class YamlRecord
{
    private readonly YamlMappingNode node;
    private readonly HashSet<string> readFields = new(StringComparer.Ordinal);
    private readonly List<YamlRecord> parts = new();

    internal YamlRecord(string file, string path, YamlMappingNode node)
    {
        File = file;
        Path = path;
        this.node = node;
    }

    /// <summary>The content path of the file.</summary>
    public string File { get; }

    /// <summary>The record's place in the file ("explorationElements[0].hotspots[2]"), empty for the root.</summary>
    public string Path { get; }

    /// <summary>Text of a field; "" when absent.</summary>
    public string Text(string field) => Scalar(field)?.Value ?? "";

    /// <summary>Text of a field that must be present and not empty.</summary>
    public string RequiredText(string field) => Scalar(field)?.Value ?? throw Missing(field);

    /// <summary>A number kept as decimal text (chapter and scenario numbers: "07"); must be present.</summary>
    public string DecimalText(string field)
    {
        var scalar = Scalar(field) ?? throw Missing(field);
        return DecimalNumber.TryParse(scalar.Value, out _) ? scalar.Value! : throw Fault(scalar, field, $"\"{scalar.Value}\" is not a decimal number");
    }

    public int Int(string field, int def = 0) => Scalar(field) is { } scalar ? ParseInt(scalar, FieldPath(field)) : def;

    public float Float(string field, float def)
    {
        var scalar = Scalar(field);
        if (scalar == null)
        {
            return def;
        }

        return float.TryParse(scalar.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Fault(scalar, field, $"\"{scalar.Value}\" is not a number");
    }

    public bool Bool(string field, bool def = false)
    {
        var scalar = Scalar(field);
        if (scalar == null)
        {
            return def;
        }

        return bool.TryParse(scalar.Value, out var value) ? value : throw Fault(scalar, field, $"\"{scalar.Value}\" is not true or false");
    }

    /// <summary>A member of <typeparamref name="TEnum"/> by its exact name (flags: names joined by ","); <paramref name="def"/> when absent.</summary>
    public TEnum Enum<TEnum>(string field, TEnum def)
        where TEnum : struct, Enum =>
        Scalar(field) is { } scalar ? ParseEnum<TEnum>(scalar, field) : def;

    public TEnum RequiredEnum<TEnum>(string field)
        where TEnum : struct, Enum =>
        ParseEnum<TEnum>(Scalar(field) ?? throw Missing(field), field);

    /// <summary>An integer pair written [x, y]; zero when absent.</summary>
    public Vector2Int Vector(string field)
    {
        var list = Sequence(field);
        if (list == null)
        {
            return default;
        }

        if (list.Children.Count != 2 || list.Children.Any(item => item is not YamlScalarNode))
        {
            throw Fault(list, field, "expected [x, y]");
        }

        return new Vector2Int(
            ParseInt((YamlScalarNode)list.Children[0], FieldPath(field) + "[0]"),
            ParseInt((YamlScalarNode)list.Children[1], FieldPath(field) + "[1]"));
    }

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA"; <paramref name="def"/> when absent.</summary>
    public RgbaColor Color(string field, RgbaColor def)
    {
        var scalar = Scalar(field);
        if (scalar == null)
        {
            return def;
        }

        return RgbaColor.TryParse(scalar.Value!, out var color) ? color : throw Fault(scalar, field, $"\"{scalar.Value}\" is not a colour like #1A2B3C");
    }

    /// <summary>A picture by its content path, loaded now; null when absent, a fault when the file is missing.</summary>
    public Texture? Picture(string field) => Scalar(field) is { } scalar ? LoadPicture(scalar, FieldPath(field)) : null;

    public List<Texture> Pictures(string field) => Items(field, LoadPicture);

    /// <summary>An audio clip by its content path, loaded now; null when absent, a fault when the file is missing.</summary>
    public AudioClip? Sound(string field) => Scalar(field) is { } scalar ? LoadSound(scalar, FieldPath(field)) : null;

    public List<AudioClip> Sounds(string field) => Items(field, LoadSound);

    /// <summary>A string-table entry written "Table/key"; null when absent, a fault when the table does not exist.</summary>
    public LocalizedString? StringReference(string field) => Scalar(field) is { } scalar ? ParseStringReference(scalar, FieldPath(field)) : null;

    public List<LocalizedString> StringReferences(string field) => Items(field, ParseStringReference);

    public List<string> Texts(string field) => Items(field, (scalar, _) => scalar.Value ?? "");

    /// <summary>A mapping of texts, in authored order.</summary>
    public List<KeyValuePair<string, string>> Pairs(string field)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        if (Value(field) is not { } value)
        {
            return pairs;
        }

        if (value is not YamlMappingNode mapping)
        {
            throw Fault(value, field, "expected key: value lines");
        }

        foreach (var (key, item) in mapping.Children)
        {
            if (key is not YamlScalarNode keyScalar || item is not YamlScalarNode itemScalar)
            {
                throw Fault(item, field, "expected key: value lines");
            }

            pairs.Add(new(keyScalar.Value ?? "", itemScalar.Value ?? ""));
        }

        return pairs;
    }

    /// <summary>A nested value record (part of this one: a fault in it skips this record); null when absent.</summary>
    public T? Part<T>(string field, Func<YamlRecord, T> read)
        where T : class
    {
        if (Value(field) is not { } value)
        {
            return null;
        }

        var part = new YamlRecord(File, FieldPath(field), value as YamlMappingNode ?? throw Fault(value, field, "expected a record of fields"));
        parts.Add(part);
        return read(part);
    }

    /// <summary>
    /// A list of records. An entry with a fault is logged and skipped and the others load; with
    /// <paramref name="uniqueField"/>, an entry repeating an earlier entry's value there is skipped too.
    /// </summary>
    public List<T> Records<T>(string field, string recordName, Func<YamlRecord, T> read, string? uniqueField = null)
    {
        var records = new List<T>();
        if (Value(field) is not { } value)
        {
            return records;
        }

        var list = value as YamlSequenceNode ?? throw Fault(value, field, "expected a list");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < list.Children.Count; i++)
        {
            var path = $"{FieldPath(field)}[{i}]";
            try
            {
                var entry = list.Children[i] as YamlMappingNode ?? throw new ContentLoadError(File, LineOf(list.Children[i]), path, "expected a record of fields");
                var record = new YamlRecord(File, path, entry);
                var result = ReadWhole(record, read);
                if (uniqueField != null && !seen.Add(record.Text(uniqueField)))
                {
                    throw record.Fault(record.Value(uniqueField) ?? entry, uniqueField, $"\"{record.Text(uniqueField)}\" is used by an earlier {recordName}");
                }

                records.Add(result);
            }
            catch (ContentLoadError error)
            {
                Log.Error(error.Describe(recordName));
            }
        }

        return records;
    }

    /// <summary>
    /// A list of names of other assets. A name whose asset does not <paramref name="exists"/> is logged
    /// and skipped; one whose asset exists but loads as null was skipped with its own error line.
    /// </summary>
    public List<T> References<T>(string field, string recordName, Func<string, bool> exists, Func<string, T?> load)
        where T : class
    {
        var found = new List<T>();
        var list = Sequence(field);
        for (var i = 0; list != null && i < list.Children.Count; i++)
        {
            var name = (list.Children[i] as YamlScalarNode)?.Value ?? "";
            if (!exists(name))
            {
                Log.Error(new ContentLoadError(File, LineOf(list.Children[i]), $"{FieldPath(field)}[{i}]", $"\"{name}\" not found").Describe(recordName));
            }
            else if (load(name) is { } loaded)
            {
                found.Add(loaded);
            }
        }

        return found;
    }

    /// <summary>A fault of <paramref name="field"/> found by the reader, at the field's line (the record's when absent).</summary>
    public ContentLoadError FieldFault(string field, string problem) =>
        node.Children.TryGetValue(new YamlScalarNode(field), out var value) ? Fault(value, field, problem) : new(File, LineOf(node), FieldPath(field), problem);

    /// <summary>Reads the record and then checks that no field of it was left unread.</summary>
    internal static T ReadWhole<T>(YamlRecord record, Func<YamlRecord, T> read)
    {
        var result = read(record);
        record.RejectUnreadFields();
        return result;
    }

    private void RejectUnreadFields()
    {
        foreach (var key in node.Children.Keys)
        {
            var name = (key as YamlScalarNode)?.Value ?? "";
            if (!readFields.Contains(name))
            {
                throw Fault(key, name, "unknown field");
            }
        }

        foreach (var part in parts)
        {
            part.RejectUnreadFields();
        }
    }

    private YamlNode? Value(string field)
    {
        readFields.Add(field);
        return node.Children.TryGetValue(new YamlScalarNode(field), out var value) && !IsEmpty(value) ? value : null;
    }

    private YamlScalarNode? Scalar(string field) => Value(field) switch
    {
        null => null,
        YamlScalarNode scalar => scalar,
        var other => throw Fault(other, field, "expected a single value"),
    };

    private YamlSequenceNode? Sequence(string field) => Value(field) switch
    {
        null => null,
        YamlSequenceNode list => list,
        var other => throw Fault(other, field, "expected a list"),
    };

    private List<T> Items<T>(string field, Func<YamlScalarNode, string, T> parse)
    {
        var list = Sequence(field);
        var items = new List<T>();
        for (var i = 0; list != null && i < list.Children.Count; i++)
        {
            var path = $"{FieldPath(field)}[{i}]";
            var scalar = list.Children[i] as YamlScalarNode ?? throw new ContentLoadError(File, LineOf(list.Children[i]), path, "expected a single value");
            items.Add(parse(scalar, path));
        }

        return items;
    }

    private int ParseInt(YamlScalarNode scalar, string path) =>
        int.TryParse(scalar.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ContentLoadError(File, LineOf(scalar), path, $"\"{scalar.Value}\" is not a whole number");

    private TEnum ParseEnum<TEnum>(YamlScalarNode scalar, string field)
        where TEnum : struct, Enum
    {
        var names = typeof(TEnum).IsDefined(typeof(FlagsAttribute), false) ? scalar.Value!.Split(',', StringSplitOptions.TrimEntries) : [scalar.Value!];
        var combined = 0L;
        foreach (var name in names)
        {
            if (!System.Enum.GetNames<TEnum>().Contains(name, StringComparer.Ordinal))
            {
                throw Fault(scalar, field, $"unknown {typeof(TEnum).Name} \"{name}\" (one of {string.Join(", ", AuthoringValues.Names<TEnum>())})");
            }

            combined |= Convert.ToInt64(System.Enum.Parse<TEnum>(name), CultureInfo.InvariantCulture);
        }

        return (TEnum)System.Enum.ToObject(typeof(TEnum), combined);
    }

    private Texture LoadPicture(YamlScalarNode scalar, string path) => LoadFile(scalar, path, "picture", Resources.LoadTexture);

    private AudioClip LoadSound(YamlScalarNode scalar, string path) => LoadFile(scalar, path, "sound", Resources.LoadAudioClip);

    // A missing file is this record's fault alone; one that exists but does not load has the engine's reason logged too.
    private T LoadFile<T>(YamlScalarNode scalar, string path, string kind, Func<string, T?> load)
        where T : class
    {
        var file = scalar.Value!;
        if (!Resources.Exists(file))
        {
            throw new ContentLoadError(File, LineOf(scalar), path, $"{kind} \"{file}\" not found");
        }

        return load(file) ?? throw new ContentLoadError(File, LineOf(scalar), path, $"{kind} \"{file}\" could not be read");
    }

    private LocalizedString ParseStringReference(YamlScalarNode scalar, string path)
    {
        var text = scalar.Value!;
        var slash = text.IndexOf('/', StringComparison.Ordinal);
        if (slash <= 0 || slash == text.Length - 1)
        {
            throw new ContentLoadError(File, LineOf(scalar), path, $"\"{text}\" is not a string reference like Table/key");
        }

        var reference = new LocalizedString(text[..slash], text[(slash + 1)..]);
        return Localization.HasTable(reference.Table)
            ? reference
            : throw new ContentLoadError(File, LineOf(scalar), path, $"string table \"{reference.Table}\" not found");
    }

    private ContentLoadError Missing(string field) => new(File, LineOf(node), FieldPath(field), "is missing");

    private ContentLoadError Fault(YamlNode at, string field, string problem) => new(File, LineOf(at), FieldPath(field), problem);

    private string FieldPath(string field) => Path.Length == 0 ? field : Path + "." + field;

    private static bool IsEmpty(YamlNode value) =>
        value is YamlScalarNode { Value: null or "" or "~" or "null", Style: not (YamlDotNet.Core.ScalarStyle.SingleQuoted or YamlDotNet.Core.ScalarStyle.DoubleQuoted) };

    internal static int LineOf(YamlNode node) => (int)node.Start.Line;
}
