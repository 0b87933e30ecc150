/*
 * Holds one in-memory player profile and answers from it without calling a platform. Setting and
 * resetting the language both go through ReplaceLanguage, which swaps currentProfile for a changed
 * copy, so a later GetCurrentProfile shows the new language. Looking up players by id answers with
 * an Internal error instead of data.
 */
namespace Quorvex.Games.Player.Profiles;

/// <summary>Profiles without the native SDK: one fixed local player whose language can be changed.</summary>
public sealed class NoOpProfilesApi : ProfilesApi
{
    private const string NoOpLanguage = "no-OP";

    /// <summary>
    /// Replaced as a whole, so a reader on another thread gets either the old or the new profile;
    /// volatile makes the new reference visible to it.
    /// </summary>
    private volatile CurrentProfile currentProfile = new("0", "NoOp_player", NoOpLanguage);

    public override QuorvexResult<CurrentProfile> GetCurrentProfile()
    {
        QvLog.Log("GetCurrentProfile");
        return new QuorvexResult<CurrentProfile>(currentProfile);
    }

    public override Task<QuorvexResult<IReadOnlyDictionary<string, ProfileResult>>> GetProfiles(IReadOnlyList<string> playerIDs)
    {
        QvLog.Log("GetProfiles");
        return Task.Run(() => new QuorvexResult<IReadOnlyDictionary<string, ProfileResult>>(new QuorvexError(ErrorCodes.Common.Internal)));
    }

    public override Task<QuorvexResult<string>> SetPreferredLanguage(string preferredLanguage)
    {
        ArgumentNullException.ThrowIfNull(preferredLanguage);
        return ReplaceLanguage(preferredLanguage, "SetPreferredLanguage");
    }

    public override Task<QuorvexResult<string>> ResetPreferredLanguage() => ReplaceLanguage(NoOpLanguage, "ResetPreferredLanguage");

    private Task<QuorvexResult<string>> ReplaceLanguage(string language, string operationName)
    {
        // Runs before the task is started, so the change holds even for a caller that does not
        // await the answer.
        currentProfile = currentProfile with { PreferredLanguage = language };
        QvLog.Log(operationName);
        return Task.Run(() => new QuorvexResult<string>(language));
    }
}
