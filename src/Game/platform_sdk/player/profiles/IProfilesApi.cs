namespace Quorvex.Games.Player.Profiles;

/// <summary>The platform's profiles. Asynchronous answers may complete on any thread.</summary>
public interface IProfilesApi
{
    /// <summary>The signed-in player, answered on the calling thread; an error result means nobody is signed in.</summary>
    QuorvexResult<CurrentProfile> GetCurrentProfile();

    Task<QuorvexResult<IReadOnlyDictionary<string, ProfileResult>>> GetProfiles(IReadOnlyList<string> playerIDs);

    /// <summary>Answers the language now set.</summary>
    Task<QuorvexResult<string>> SetPreferredLanguage(string preferredLanguage);

    /// <summary>Answers the language now set.</summary>
    Task<QuorvexResult<string>> ResetPreferredLanguage();
}
