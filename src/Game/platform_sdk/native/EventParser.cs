using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvex.Games;

/// <summary>Reads the native library's event messages.</summary>
public static class EventParser
{
    /// <summary>One event message: its id and its own message text.</summary>
    public sealed record QuorvexEvent([property: JsonPropertyName("eventId")] string? eventId, [property: JsonPropertyName("eventMsg")] string? eventMsg);

    public sealed record PlayerAccessInfo([property: JsonPropertyName("playerId")] string? playerId);

    public sealed record PlayerAccessEvent([property: JsonPropertyName("current")] PlayerAccessInfo? current, [property: JsonPropertyName("previous")] PlayerAccessInfo? previous);

    /// <summary>The message as an event; null when it is not JSON of that shape.</summary>
    public static QuorvexEvent? ParseEvent(string? message) => TryRead<QuorvexEvent>(message);

    /// <summary>
    /// The player-state change of an "onUserStateChange" message; a side that is missing or has an empty
    /// id counts as absent. Null when the message is not JSON of that shape.
    /// </summary>
    public static Player.Access.PlayerAccessEvent? ParsePlayerAccess(string? eventMsg)
    {
        if (TryRead<PlayerAccessEvent>(eventMsg) is not { } read)
        {
            return null;
        }

        return new Player.Access.PlayerAccessEvent(Side(read.current), Side(read.previous));
    }

    private static Player.Access.PlayerAccessInfo? Side(PlayerAccessInfo? info) =>
        string.IsNullOrEmpty(info?.playerId) ? null : new Player.Access.PlayerAccessInfo(info.playerId);

    private static T? TryRead<T>(string? json)
        where T : class
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
