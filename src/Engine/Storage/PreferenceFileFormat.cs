using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The preference file: a JSON object with a format version and the entries by key, each with its
/// type tag ("int", "float", "string") and value. Keys are written in ordinal order so the file diffs well.
/// </summary>
internal static class PreferenceFileFormat
{
    private const int Version = 1;
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    // Lets NaN and the infinities, which JSON numbers cannot hold, travel as "NaN", "Infinity", "-Infinity".
    private static readonly JsonSerializerOptions FloatOptions = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static void Write(Stream stream, IReadOnlyDictionary<string, object> values)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("entries");
        foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            writer.WriteString("type", TypeTag(value));
            writer.WritePropertyName("value");
            JsonSerializer.Serialize(writer, value, value.GetType(), FloatOptions);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>The entries of a file; throws <see cref="FormatException"/> or <see cref="JsonException"/> when it is not a valid preference file.</summary>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("version", out var version)
            || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var versionNumber)
            || versionNumber != Version)
        {
            throw new FormatException($"not a preference file of version {Version}");
        }

        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the entries are missing");
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
        {
            values[entry.Name] = ReadValue(entry);
        }

        return values;
    }

    private static string TypeTag(object value) => value switch
    {
        int => IntType,
        float => FloatType,
        string => StringType,
        _ => throw new ArgumentException($"preferences hold int, float or string values, not {value.GetType().Name}", nameof(value)),
    };

    private static object ReadValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Object
            || !entry.Value.TryGetProperty("type", out var type)
            || !entry.Value.TryGetProperty("value", out var value))
        {
            throw new FormatException($"entry '{entry.Name}' has no type or value");
        }

        var typeName = type.ValueKind == JsonValueKind.String ? type.GetString() : null;
        return typeName switch
        {
            IntType when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) => number,
            FloatType => value.Deserialize<float>(FloatOptions),
            StringType when value.ValueKind == JsonValueKind.String => value.GetString()!,
            _ => throw new FormatException($"entry '{entry.Name}' has an unknown type or a value that does not fit it"),
        };
    }
}
