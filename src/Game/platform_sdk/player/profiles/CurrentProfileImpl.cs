namespace Quorvex.Games.Player.Profiles;

/// <summary>The signed-in player as the native library reports it.</summary>
public sealed record CurrentProfileImpl(string PlayerID, string Handle, string PreferredLanguage) : CurrentProfile(PlayerID, Handle, PreferredLanguage);
