namespace com.quorvex.vandry.api;

/// <summary>A player as other lookups show it.</summary>
public sealed class PlayerProfile(string playerId, string handle)
{
    public readonly string playerId = playerId;
    public readonly string handle = handle;
}
