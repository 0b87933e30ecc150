/*
 * Forwards profile and language requests to the native SDK object. GetCurrentProfile calls it
 * directly and converts the answer before returning, while the other methods hand
 * NativeCalls.Start a callback and return the task for its answer.
 */
using Engine;

namespace Quorvex.Games.Player.Profiles;

/// <summary>Profiles of the native library; the current profile is asked anew at every call.</summary>
public sealed class AndroidProfilesApi(SdkBridge bridge) : ProfilesApi
{
    public override QuorvexResult<CurrentProfile> GetCurrentProfile()
    {
        QvLog.Log("GetCurrentProfile");
        try
        {
            // Sdk is read inside the try because its first use starts the SDK, which throws
            // NativeException when the host has no current activity; the caller then gets an
            // Internal error result.
            return AndroidJavaConverter.toQuorvexResult(bridge.Sdk.Call<NativeObject>("getCurrentProfile"), AndroidProfilesParsers.ParseCurrentProfile);
        }
        catch (NativeException failure)
        {
            return new QuorvexResult<CurrentProfile>(ErrorCodes.Common.Internal, failure.Message);
        }
    }

    public override Task<QuorvexResult<IReadOnlyDictionary<string, ProfileResult>>> GetProfiles(IReadOnlyList<string> playerIDs)
    {
        ArgumentNullException.ThrowIfNull(playerIDs);
        QvLog.Log("calling GetProfiles " + string.Join(", ", playerIDs));
        // Each call needs a new callback, because a callback completes one call's task.
        return NativeCalls.Start(bridge, new AndroidGetProfilesCallback(), "getProfiles", playerIDs.ToArray());
    }

    public override Task<QuorvexResult<string>> SetPreferredLanguage(string preferredLanguage)
    {
        QvLog.Log("SetPreferredLanguage");
        return NativeCalls.Start(bridge, new AndroidLanguageCallback(), "setPreferredLanguage", preferredLanguage);
    }

    public override Task<QuorvexResult<string>> ResetPreferredLanguage()
    {
        QvLog.Log("ResetPreferredLanguage");
        return NativeCalls.Start(bridge, new AndroidLanguageCallback(), "resetPreferredLanguage");
    }
}
