using System.Text;
using System.Text.Json;
using Engine;

namespace Quorvex.Games.Performance.Telemetry;

/// <summary>
/// Telemetry on the desktop when the player asks for a log of it: every event as one line of a local file,
/// <c>{"name":NAME,"json":JSON}</c>, the two things a platform would be sent (the JSON is the event's
/// own, kept as a string when it is not JSON). Nothing leaves the machine. A file that cannot be written is
/// reported once and the game goes on.
/// </summary>
public sealed class AnalyticsLogTelemetryApi(string logPath) : ITelemetryApi
{
    private static readonly UTF8Encoding WithoutByteOrderMark = new(encoderShouldEmitUTF8Identifier: false);
    private readonly Lock writeLock = new();
    private bool failureReported;

    public void LogEvent(InGameEvent inGameEvent)
    {
        ArgumentNullException.ThrowIfNull(inGameEvent);
        string line = Line(inGameEvent.name, inGameEvent.ToJson());
        lock (writeLock)
        {
            try
            {
                File.AppendAllText(logPath, line + "\n", WithoutByteOrderMark);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                if (!failureReported)
                {
                    failureReported = true;
                    Log.Warning("Analytics log " + logPath + " cannot be written: " + failure.Message);
                }
            }
        }
    }

    /// <summary>The log is the player's own choice, so the events are attributed.</summary>
    public bool ShouldEnablePlayerAttribution() => true;

    // Written without indentation, so one event is one line whatever the body looked like.
    private static string Line(string name, string json)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WritePropertyName("json");
            if (ParsedOrNull(json) is { } parsed)
            {
                parsed.RootElement.WriteTo(writer);
                parsed.Dispose();
            }
            else
            {
                writer.WriteStringValue(json);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static JsonDocument? ParsedOrNull(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
