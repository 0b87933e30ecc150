/*
 * Formats the doubles in event bodies, such as step and checkpoint numbers, once InGameEvent has
 * registered it in its serializer settings.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvex.Games.Performance.Telemetry;

/// <summary>Writes whole-valued doubles with a decimal point (3 as 3.0), as the analytics side reads them.</summary>
internal sealed class DecimalPointDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
    {
        // JSON has no number form for NaN or the infinities.
        if (!double.IsFinite(value))
        {
            throw new JsonException($"Cannot write {value} as a JSON number.");
        }

        // 3 gives "3" and becomes 3.0, while 2.5 and 1E+20 stay as they are, since "1E+20.0" would
        // not be valid JSON.
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        bool hasPointOrExponent = text.AsSpan().IndexOfAny('.', 'E') >= 0;
        writer.WriteRawValue(hasPointOrExponent ? text : text + ".0");
    }
}
