namespace com.quorvex.vandry.api;

/// <summary>One entry of a profile lookup: the profile, or why there is none.</summary>
public sealed class ProfileLookup(ResultError? error, PlayerProfile? profile)
{
    public readonly ResultError? error = error;
    public readonly PlayerProfile? profile = profile;
}
