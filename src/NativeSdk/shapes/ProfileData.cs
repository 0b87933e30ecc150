namespace com.quorvex.vandry.api;

/// <summary>The signed-in player, read by its getters.</summary>
public sealed class ProfileData(string playerId, string handle, string preferredLanguage)
{
    public string getPlayerId() => playerId;

    public string getHandle() => handle;

    public string getPreferredLanguage() => preferredLanguage;
}
