namespace NativeSdk;

/// <summary>A player as the profile files keep it; an empty id is nobody signed in.</summary>
internal sealed record ProfileRecord(string PlayerId, string Handle, string PreferredLanguage);
