/// <summary>A move to a neighbouring room: the room left and the room entered, authored as "from&gt;to".</summary>
public sealed record RoomMove(string From, string To)
{
    /// <summary>Two room ids joined by one '&gt;'; null for anything else.</summary>
    public static RoomMove? Parse(string value) =>
        value.Split('>') is [{ Length: > 0 } from, { Length: > 0 } to] ? new RoomMove(from, to) : null;
}
