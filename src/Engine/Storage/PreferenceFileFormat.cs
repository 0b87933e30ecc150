using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The preference file: a JSON object with a format version, a checksum and the entries by key, each with its
/// type tag ("int", "float", "string") and value. Keys are written in ordinal order so the file diffs well.
/// The checksum is the SHA-256 of the entries written compactly in that order, so a changed byte that still
/// parses is found, while a file only re-indented by hand still reads. Files of the first version carry no
/// checksum and read as they are.
/// </summary>
internal static class PreferenceFileFormat
{
    private const int Version = 2;
    private const int VersionWithoutChecksum = 1;
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    // Lets NaN and the infinities, which JSON numbers cannot hold, travel as "NaN", "Infinity", "-Infinity".
    private static readonly JsonSerializerOptions FloatOptions = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteString("checksum", Checksum(values));
            writer.WritePropertyName("entries");
            WriteEntries(writer, values);
            writer.WriteEndObject();
        }

        return stream.ToArray();
    }

    private static void WriteEntries(Utf8JsonWriter writer, IReadOnlyDictionary<string, object> values)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            writer.WriteString("type", TypeTag(value));
            writer.WritePropertyName("value");
            JsonSerializer.Serialize(writer, value, value.GetType(), FloatOptions);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    private static string Checksum(IReadOnlyDictionary<string, object> values)
    {
        using var canonical = new MemoryStream();
        using (var writer = new Utf8JsonWriter(canonical))
        {
            WriteEntries(writer, values);
        }

        return Convert.ToHexStringLower(Sha256.HashData(canonical.GetBuffer().AsSpan(0, (int)canonical.Length)));
    }

    /// <summary>
    /// The entries of a file, read in file order. A file that is damaged part-way (cut off, bytes that are
    /// not text, an entry that does not fit the format) keeps the entries complete before the damage and
    /// names the fault; a file whose checksum does not match keeps its entries and names the fault; a file
    /// that is not a preference file of a known version keeps none.
    /// </summary>
    public static PreferenceFileContent Read(byte[] bytes)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        int? version = null;
        string? checksum = null;
        try
        {
            // A byte order mark, as an editor may add one, is not JSON.
            var json = bytes.AsSpan();
            var reader = new Utf8JsonReader(json.StartsWith(Utf8ByteOrderMark) ? json[Utf8ByteOrderMark.Length..] : json);
            if (!reader.Read())
            {
                throw new FormatException("the file is empty");
            }

            Expect(reader.TokenType == JsonTokenType.StartObject, "not a JSON object");
            var sawEntries = false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                if (name == "version")
                {
                    version = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number) ? number : -1;
                    CheckVersion(version);
                }
                else if (name == "checksum")
                {
                    checksum = reader.TokenType == JsonTokenType.String ? reader.GetString() : string.Empty;
                }
                else if (name == "entries")
                {
                    sawEntries = true;
                    ReadEntries(ref reader, values);
                }
                else
                {
                    reader.Skip();
                }
            }

            CheckVersion(version);
            Expect(sawEntries, "the entries are missing");
            // A checksum is checked whenever there is one: a damaged version number must not switch it off.
            Expect((version == VersionWithoutChecksum && checksum is null) || checksum == Checksum(values), "its checksum does not match its content");
            return new PreferenceFileContent(values, null);
        }
        catch (Exception exception)
        {
            // Any fault the reader raises is damage, whatever its kind (invalid UTF-8, a lone surrogate, ...).
            // Entries of a file of another version, or of one without a version, mean nothing here.
            return new PreferenceFileContent(IsKnown(version) ? values : new Dictionary<string, object>(StringComparer.Ordinal), exception.Message);
        }
    }

    private static bool IsKnown(int? version) => version is Version or VersionWithoutChecksum;

    private static void CheckVersion(int? version) =>
        Expect(IsKnown(version), $"not a preference file of version {VersionWithoutChecksum} or {Version}");

    private static void ReadEntries(ref Utf8JsonReader reader, Dictionary<string, object> values)
    {
        Expect(reader.TokenType == JsonTokenType.StartObject, "the entries are missing");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            values[key] = ReadValue(key, JsonElement.ParseValue(ref reader));
        }

        Expect(reader.TokenType == JsonTokenType.EndObject, "the entries are not an object");
    }

    private static void Expect(bool condition, string fault)
    {
        if (!condition)
        {
            throw new FormatException(fault);
        }
    }

    private static string TypeTag(object value) => value switch
    {
        int => IntType,
        float => FloatType,
        string => StringType,
        _ => throw new ArgumentException($"preferences hold int, float or string values, not {value.GetType().Name}", nameof(value)),
    };

    private static object ReadValue(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || !entry.TryGetProperty("value", out var value))
        {
            throw new FormatException($"entry '{key}' has no type or value");
        }

        var typeName = type.ValueKind == JsonValueKind.String ? type.GetString() : null;
        return typeName switch
        {
            IntType when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) => number,
            FloatType => value.Deserialize<float>(FloatOptions),
            StringType when value.ValueKind == JsonValueKind.String => value.GetString()!,
            _ => throw new FormatException($"entry '{key}' has an unknown type or a value that does not fit it"),
        };
    }
}
