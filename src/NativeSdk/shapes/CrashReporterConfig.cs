/*
 * Holds a fixed snapshot of the app, player and device. QvVandrySdk builds a new one for each
 * query or notice, so a kept instance still names the player it was built for.
 */
namespace com.quorvex.vandry.api;

/// <summary>The library's description of the running app for crash reports.</summary>
public sealed class CrashReporterConfig(string projectId, string playerId, string applicationId, string applicationVersion, string applicationBuildVersion, string deviceModel, string deviceOSVersion, bool applicationIsInForeground)
{
    public readonly string projectId = projectId;
    /// <summary>
    /// QvVandrySdk passes an empty string, not null, when nobody is signed in.
    /// </summary>
    public readonly string playerId = playerId;
    public readonly string applicationId = applicationId;
    public readonly string applicationVersion = applicationVersion;
    public readonly string applicationBuildVersion = applicationBuildVersion;
    public readonly string deviceModel = deviceModel;
    public readonly string deviceOSVersion = deviceOSVersion;
    public readonly bool applicationIsInForeground = applicationIsInForeground;
}
