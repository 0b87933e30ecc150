/*
 * Fixes the calls a profiles implementation must supply: the current profile is answered directly,
 * while lookups and language changes return a task whose result can carry an error.
 */
namespace Quorvex.Games.Player.Profiles;

/// <summary>Base of the profiles implementations, one per platform.</summary>
public abstract class ProfilesApi : IProfilesApi
{
    public abstract QuorvexResult<CurrentProfile> GetCurrentProfile();

    public abstract Task<QuorvexResult<IReadOnlyDictionary<string, ProfileResult>>> GetProfiles(IReadOnlyList<string> playerIDs);

    public abstract Task<QuorvexResult<string>> SetPreferredLanguage(string preferredLanguage);

    public abstract Task<QuorvexResult<string>> ResetPreferredLanguage();
}
