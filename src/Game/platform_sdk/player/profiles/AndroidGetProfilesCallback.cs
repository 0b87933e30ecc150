namespace Quorvex.Games.Player.Profiles;

/// <summary>Completes one call's task with its answer.</summary>
public sealed class AndroidGetProfilesCallback() : AndroidDataCallback<IReadOnlyDictionary<string, ProfileResult>>(AndroidProfilesParsers.ParseProfiles);
