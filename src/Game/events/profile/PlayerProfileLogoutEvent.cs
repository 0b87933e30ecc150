/// <summary>Data: the profile logged out (the current id is null, the previous one the local user).</summary>
public sealed class PlayerProfileLogoutEvent(string? currentPlayerId, string? previousPlayerId, string? language, string? country)
    : EventBase<PlayerProfileEventData>(new PlayerProfileEventData(currentPlayerId, previousPlayerId, language, country));
