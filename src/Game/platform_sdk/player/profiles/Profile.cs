namespace Quorvex.Games.Player.Profiles;

/// <summary>A player on the platform: the stable id and the display handle.</summary>
public record Profile(string PlayerID, string Handle);
