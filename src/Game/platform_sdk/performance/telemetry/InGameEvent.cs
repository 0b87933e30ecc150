using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvex.Games.Performance.Telemetry;

/// <summary>A named in-game event for the publisher's analytics; its body is the JSON of its public fields.</summary>
public abstract class InGameEvent
{
    // Missing values are left out and enumerations are written by name, as the analytics side expects.
    private static readonly JsonSerializerOptions JsonSettings = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter(), new DecimalPointDoubleConverter() },
    };

    [JsonPropertyOrder(-1)]
    public readonly string name;

    protected InGameEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
    }

    /// <summary>One JSON object of the event's public fields, "name" first.</summary>
    public virtual string ToJson() => JsonSerializer.Serialize(this, GetType(), JsonSettings);
}
