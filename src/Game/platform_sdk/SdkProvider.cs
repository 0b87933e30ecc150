using Engine;

namespace Quorvex.Games;

/// <summary>
/// Picks the platform SDK once per process and drives it every frame. The SDK may be asked for before
/// this component exists; it is then created on that request.
/// </summary>
public sealed class SdkProvider : Component
{
    private static readonly Lock initializationLock = new();
    private static volatile IPlatformSdk? _platformSdkImpl;
    private static volatile Thread? mainThread;

    /// <summary>
    /// Makes the native-backed SDK when the game runs as the phone platform; null (the default) runs every
    /// service as its no-op. Read once, when the SDK is first created.
    /// </summary>
    public static Func<IPlatformSdk>? PhonePlatformSdkFactory { get; set; }

    /// <summary>The thread this component was created on; null before.</summary>
    public static Thread? GetMainThread() => mainThread;

    /// <summary>The platform SDK, created with its crash reporter on the first call from any thread.</summary>
    public static IPlatformSdk GetSdk()
    {
        var existing = _platformSdkImpl;
        if (existing is not null)
        {
            return existing;
        }

        lock (initializationLock)
        {
            if (_platformSdkImpl is null)
            {
                var created = PhonePlatformSdkFactory?.Invoke() ?? new PlatformSdk();
                _platformSdkImpl = created;
                created.SetupCrashReporter();
            }

            return _platformSdkImpl;
        }
    }

    protected override void OnCreate()
    {
        mainThread = Thread.CurrentThread;
        GetSdk();
        QvLog.Log("SdkProvider started on " + Name);
    }

    protected override void OnFrame() => GetSdk().NotifyUpdate();
}
