using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>The JSON form of registry and blob entries: public fields in declaration order, no indentation.</summary>
internal static class SaveJson
{
    private static readonly JsonSerializerOptions Settings = new()
    {
        IncludeFields = true,
        // Only what JSON requires is escaped; other characters reach the ASCII encoding of the blob as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// The value's JSON text. The entry separator "~" can only occur inside strings, so it is written as its
    /// escape: entries split cleanly, and any JSON reader reads the "~" back.
    /// </summary>
    public static string Write<T>(T value) =>
        JsonSerializer.Serialize(value, Settings).Replace("~", "\\u007E", StringComparison.Ordinal);

    /// <summary>The object read from the text, or null when the text is not such an object.</summary>
    public static T? TryRead<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Settings);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
