/// <summary>The player ids around a profile change, with the profile's language and country.</summary>
public sealed record PlayerProfileEventData(string? currentPlayerId, string? previousPlayerId, string? language, string? country);
