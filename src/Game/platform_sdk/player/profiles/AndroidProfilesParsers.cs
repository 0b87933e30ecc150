/*
 * Turns the Java objects behind profile answers into the game's own records, as the parsing step
 * that AndroidProfilesApi and AndroidGetProfilesCallback pass along.
 */
using Engine;

namespace Quorvex.Games.Player.Profiles;

/// <summary>Reads the native profile answers.</summary>
public static class AndroidProfilesParsers
{
    public static CurrentProfile ParseCurrentProfile(object? data)
    {
        // Null fails this test as well, so a missing profile throws instead of yielding an empty
        // one.
        if (data is not NativeObject profile)
        {
            throw new NativeParseException("the current profile has no data");
        }

        string id = profile.Call<string>("getPlayerId") ?? string.Empty;
        string handle = profile.Call<string>("getHandle") ?? string.Empty;
        string language = profile.Call<string>("getPreferredLanguage") ?? string.Empty;
        QvLog.Log("GetCurrentProfile result is ID=" + id + ", handle=" + handle + ", language=" + language);
        return new CurrentProfileImpl(id, handle, language);
    }

    public static IReadOnlyDictionary<string, ProfileResult> ParseProfiles(object? data)
    {
        var profiles = new Dictionary<string, ProfileResult>();
        // Walks a Java map through its entry iterator; a null at any step leaves the iterator null
        // and the result empty.
        var iterator = (data as NativeObject)?.Call<NativeObject>("entrySet")?.Call<NativeObject>("iterator");
        while (iterator is not null && iterator.Call<bool>("hasNext"))
        {
            var entry = iterator.Call<NativeObject>("next");
            // An entry without a key cannot be filed; next has already moved on, so continue does
            // not loop on it.
            if (entry?.Call<string>("getKey") is not { } id)
            {
                continue;
            }

            var value = entry.Call<NativeObject>("getValue");
            // An error takes precedence over a profile. An entry with neither is left out, so
            // callers cannot count on finding every id they asked for.
            if (NativeFields.Object(value, "error") is { } error)
            {
                profiles[id] = new ProfileResult(new QuorvexError(NativeFields.Int(error, "code"), NativeFields.String(error, "message")));
            }
            else if (NativeFields.Object(value, "profile") is { } profile)
            {
                // Filed under the map's key even if the profile reports another playerId; the key
                // also stands in when playerId is missing.
                profiles[id] = new ProfileResult(new Profile(NativeFields.String(profile, "playerId") ?? id, NativeFields.String(profile, "handle") ?? string.Empty));
            }
        }

        return profiles;
    }

    public static string ParseLanguage(object? data) => data?.ToString() ?? string.Empty;
}
