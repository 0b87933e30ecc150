using com.quorvex.vandry.api;
using Engine;

namespace App;

/// <summary>Runs the game as the phone platform: the native library comes to the bridge, told where the cloud folder is.</summary>
internal static class PhonePlatform
{
    /// <summary>Must match the key the native library reads its cloud folder from.</summary>
    public const string CloudDirSetting = "quorvex.cloud_dir";

    public static EngineOptions Configure(EngineOptions engine, AppOptions options)
    {
        if (options.Platform != RuntimePlatform.Phone)
        {
            return engine;
        }

        var metaData = new Dictionary<string, string>();
        if (options.CloudDir is { } cloudDir)
        {
            metaData[CloudDirSetting] = Path.GetFullPath(cloudDir);
        }

        return engine with
        {
            Platform = RuntimePlatform.Phone,
            NativeLibraries = [typeof(QvVandrySdk).Assembly],
            PlatformMetaData = metaData,
        };
    }
}
