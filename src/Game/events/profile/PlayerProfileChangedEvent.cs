/// <summary>Data: a profile logged in, changed, or the same player restarted.</summary>
public sealed class PlayerProfileChangedEvent(string? currentPlayerId, string? previousPlayerId, string? language, string? country)
    : EventBase<PlayerProfileEventData>(new PlayerProfileEventData(currentPlayerId, previousPlayerId, language, country));
