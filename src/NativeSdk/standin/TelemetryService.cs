using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace NativeSdk;

/// <summary>
/// Telemetry events and event-sink entries as JSON lines in the device folder; deep links and messaging
/// events in the device log. A messaging token is a secret of the player's device: only its fingerprint
/// is kept and logged.
/// </summary>
internal sealed class TelemetryService(Folders folders, NativeLog log)
{
    private readonly Lock gate = new();

    public void Record(string kind, string? name, string? json)
    {
        var line = new JsonObject
        {
            ["time"] = DateTimeOffset.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            ["kind"] = kind,
            ["name"] = name,
            ["body"] = ParseOrText(json),
        };
        lock (gate)
        {
            File.AppendAllText(folders.Telemetry, line.ToJsonString() + "\n");
        }
    }

    public void RegisterToken(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            log.Write("registerMessagingToken: no token given");
            return;
        }

        string fingerprint = Fingerprint(token);
        JsonFile.Write(folders.Messaging, new Dictionary<string, string> { ["tokenFingerprint"] = fingerprint });
        log.Write("registerMessagingToken: token accepted, fingerprint " + fingerprint);
    }

    public void MessagingEvent(int notificationEvent, string? json)
    {
        log.Write("notifyMessagingEvent: " + notificationEvent);
        Record("messaging", notificationEvent.ToString(System.Globalization.CultureInfo.InvariantCulture), json);
    }

    public void DeepLink(string? url, bool processedByGame) =>
        log.Write("handleDeepLink: " + url + " processedByGame=" + processedByGame);

    /// <summary>The first 16 hex digits of the token's SHA-256: enough to tell tokens apart, nothing to send with.</summary>
    public static string Fingerprint(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)))[..16];

    private static JsonNode? ParseOrText(string? json)
    {
        if (json is null)
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            return JsonValue.Create(json);
        }
    }
}
