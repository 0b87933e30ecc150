using Engine;

namespace Quorvex.Games;

/// <summary>
/// Picks the platform SDK once per host and drives it every frame: the native-backed one when the game
/// runs as the phone platform, else the no-op services. The SDK may be asked for before this component
/// exists (from any thread of the host's flow); it is then created on that request, once.
/// </summary>
public sealed class SdkProvider : Component
{
    private static readonly Lock initializationLock = new();

    // One SDK per host: its queued results are drained by that host's frames only.
    private static readonly FlowSlot<IPlatformSdk> _platformSdkImpl = new();
    private static readonly FlowSlot<Thread> mainThread = new();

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

        lock (initializationLock)
        {
            if (_platformSdkImpl.Value is { } madeMeanwhile)
            {
                return madeMeanwhile;
            }

            IPlatformSdk created = EngineHost.Current?.Options.Platform == RuntimePlatform.Phone ? new AndroidSdk() : new DesktopPlatformSdk(AnalyticsLogPath);
            _platformSdkImpl.Value = created;
            created.SetupCrashReporter();
            return created;
        }
    }

    protected override void OnCreate()
    {
        mainThread.Value = Thread.CurrentThread;
        GetSdk();
        QvLog.Log("SdkProvider started on " + Name);
    }

    protected override void OnFrame()
    {
        ResponseManager.DispatchResponseOnUiThread();
        GetSdk().NotifyUpdate();
    }
}
