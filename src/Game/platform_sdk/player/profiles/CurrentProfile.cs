namespace Quorvex.Games.Player.Profiles;

/// <summary>The signed-in player, with the platform's language code for them (for example "fr-CA").</summary>
public record CurrentProfile(string PlayerID, string Handle, string PreferredLanguage) : Profile(PlayerID, Handle);
