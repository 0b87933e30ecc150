namespace Quorvex.Games.Performance.Telemetry;

/// <summary>An event whose name and JSON body the caller gives; the body is sent unchanged.</summary>
public sealed class Custom : InGameEvent
{
    public readonly string json;

    public Custom(string name, string json)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(json);
        this.json = json;
    }

    public override string ToJson() => json;
}
