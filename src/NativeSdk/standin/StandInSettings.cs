using System.Reflection;

namespace NativeSdk;

/// <summary>
/// Where the stand-in keeps things, taken from the application context it is started with: the device's
/// own folder (under the app's files folder) and the cloud folder (the "quorvex.cloud_dir" setting, else
/// a folder of this device only).
/// </summary>
internal sealed record StandInSettings(string DeviceFolder, string CloudFolder, int ProfilePollMilliseconds)
{
    public const string CloudDirKey = "quorvex.cloud_dir";
    public const string ProfilePollKey = "quorvex.profile_poll_ms";

    private const int DefaultProfilePollMilliseconds = 500;

    public string FaultFile => Path.Combine(DeviceFolder, "faults.txt");

    /// <summary>Reads the context's <c>getFilesDir()</c> and <c>getMetaDataString(key)</c>, the platform's context contract.</summary>
    public static StandInSettings FromContext(object applicationContext)
    {
        ArgumentNullException.ThrowIfNull(applicationContext);
        string filesDir = Call(applicationContext, "getFilesDir") ?? throw new ArgumentException("the context has no files folder", nameof(applicationContext));
        string deviceFolder = Path.Combine(filesDir, "quorvex");
        string cloudFolder = Call(applicationContext, "getMetaDataString", CloudDirKey) is { Length: > 0 } configured
            ? Path.GetFullPath(configured)
            : Path.Combine(deviceFolder, "cloud");
        int poll = int.TryParse(Call(applicationContext, "getMetaDataString", ProfilePollKey), out int parsed) && parsed > 0 ? parsed : DefaultProfilePollMilliseconds;
        return new StandInSettings(deviceFolder, cloudFolder, poll);
    }

    private static string? Call(object target, string method, params object[] args) =>
        target.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance)?.Invoke(target, args) as string;
}
