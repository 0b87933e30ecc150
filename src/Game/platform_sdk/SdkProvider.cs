using Engine;

namespace Quorvex.Games;

/// <summary>
/// Picks the platform SDK once per host and drives it every frame. The SDK may be asked for before
/// this component exists; it is then created on that request.
/// </summary>
public sealed class SdkProvider : Component
{
    // One SDK per host: its queued results are drained by that host's frames only.
    private static readonly FlowSlot<IPlatformSdk> _platformSdkImpl = new();
    private static readonly FlowSlot<Thread> mainThread = new();

    /// <summary>
    /// Makes the native-backed SDK when the game runs as the phone platform; null (the default) runs every
    /// service as its no-op. Read once, when the SDK is first created.
    /// </summary>
    public static Func<IPlatformSdk>? PhonePlatformSdkFactory { get; set; }

    /// <summary>
    /// The file the desktop SDK writes every telemetry event to, one JSON line each (--analytics-log); null
    /// sends the events nowhere. Read once, when the SDK is first created.
    /// </summary>
    public static string? AnalyticsLogPath
    {
        get => analyticsLogPath.Value;
        set => analyticsLogPath.Value = value;
    }

    private static readonly FlowSlot<string> analyticsLogPath = new();

    /// <summary>The thread this component was created on; null before.</summary>
    public static Thread? GetMainThread() => mainThread.Value;

    /// <summary>The platform SDK of this host, created with its crash reporter on the first call.</summary>
    public static IPlatformSdk GetSdk()
    {
        if (_platformSdkImpl.Value is { } existing)
        {
            return existing;
        }

        var created = PhonePlatformSdkFactory?.Invoke() ?? new DesktopPlatformSdk(AnalyticsLogPath);
        _platformSdkImpl.Value = created;
        created.SetupCrashReporter();
        return created;
    }

    protected override void OnCreate()
    {
        mainThread.Value = Thread.CurrentThread;
        GetSdk();
        QvLog.Log("SdkProvider started on " + Name);
    }

    protected override void OnFrame() => GetSdk().NotifyUpdate();
}
