/*
 * Holds the keys shared by CrashReporter.BuildAttributes, which fills in those taken from a
 * config, and AndroidCrashReporter.Setup, which adds the native SDK version. The values must stay
 * distinct, since both use Add, which throws on a duplicate.
 */
namespace Quorvex.Games.Performance.CrashReporting;

/// <summary>Names of the attributes that tag every crash report.</summary>
public static class AttributeKeys
{
    public const string NativeSdkVersion = "quorvex.native_sdk_version";
    public const string PlayerID = "quorvex.player.id";
    public const string ApplicationForeground = "quorvex.application.foreground";
    public const string ApplicationVersion = "quorvex.application.version";
    public const string ApplicationBuildVersion = "quorvex.application.build_version";
    public const string ApplicationId = "quorvex.application.id";
    public const string DeviceModel = "quorvex.device.model";
    public const string DeviceOSVersion = "quorvex.device.os_version";
}
