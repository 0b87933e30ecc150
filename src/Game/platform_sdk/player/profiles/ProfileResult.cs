namespace Quorvex.Games.Player.Profiles;

/// <summary>One entry of a profile lookup: either the profile or why it could not be found.</summary>
public sealed class ProfileResult
{
    public ProfileResult(Profile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        Profile = profile;
    }

    public ProfileResult(QuorvexError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Error = error;
    }

    public Profile? Profile { get; }

    public QuorvexError? Error { get; }
}
