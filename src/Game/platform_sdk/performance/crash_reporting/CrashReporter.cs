namespace Quorvex.Games.Performance.CrashReporting;

/// <summary>
/// Tags crash reports with attributes of the player, app and device. This base, used without the native
/// SDK, has no crash-report client and sets up nothing; the native-backed reporter overrides the set-up.
/// </summary>
public partial class CrashReporter
{
    /// <summary>Sets up the crash-report client; the base has none.</summary>
    public virtual void Setup()
    {
    }

    /// <summary>The native SDK's description of the running app; the base answers a placeholder.</summary>
    public virtual Config GetCrashReporterConfig() => new() { ID = "projectId", playerID = "playerId" };

    public virtual string GetNativeSdkVersion() => "unknown";

    /// <summary>The attributes of a config in report order; empty for a missing config, "" for a missing value.</summary>
    public static OrderedDictionary<string, string> BuildAttributes(Config? config)
    {
        var attributes = new OrderedDictionary<string, string>();
        if (config is null)
        {
            return attributes;
        }

        attributes.Add(AttributeKeys.ApplicationForeground, config.applicationIsInForeground ? "True" : "False");
        attributes.Add(AttributeKeys.ApplicationVersion, config.applicationVersion ?? string.Empty);
        attributes.Add(AttributeKeys.ApplicationBuildVersion, config.applicationBuildVersion ?? string.Empty);
        attributes.Add(AttributeKeys.ApplicationId, config.applicationID ?? string.Empty);
        attributes.Add(AttributeKeys.DeviceModel, config.deviceModel ?? string.Empty);
        attributes.Add(AttributeKeys.DeviceOSVersion, config.deviceOSVersion ?? string.Empty);
        attributes.Add(AttributeKeys.PlayerID, config.playerID ?? string.Empty);
        return attributes;
    }
}
