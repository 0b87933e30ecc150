using Engine;

namespace Quorvex.Games;

/// <summary>
/// Picks the platform SDK once and drives it every frame: the native-backed one when the game runs as
/// the phone platform, else the no-op services. The SDK may be asked for before this component exists
/// (from any thread); it is then created on that request. Each host has its own (see <see cref="SdkSlot"/>).
/// </summary>
public sealed class SdkProvider : Component
{
    private static readonly Lock initializationLock = new();
    private static readonly SdkSlot withoutHost = new();
    private static volatile Thread? mainThread;

    /// <summary>The thread this component was created on; null before.</summary>
    public static Thread? GetMainThread() => mainThread;

    /// <summary>The platform SDK, created with its crash reporter on the first call from any thread.</summary>
    public static IPlatformSdk GetSdk()
    {
        lock (initializationLock)
        {
            var slot = CurrentSlot();
            if (slot.PlatformSdk is null)
            {
                IPlatformSdk created = EngineHost.Current?.Options.Platform == RuntimePlatform.Phone ? new AndroidSdk() : new PlatformSdk();
                slot.PlatformSdk = created;
                created.SetupCrashReporter();
            }

            return slot.PlatformSdk;
        }
    }

    /// <summary>The facade over <see cref="GetSdk"/>, made once.</summary>
    internal static IQuorvexGamesSdk GetFacade()
    {
        var sdk = GetSdk();
        lock (initializationLock)
        {
            var slot = CurrentSlot();
            return slot.Facade ??= new QuorvexGamesSdkInternal(sdk);
        }
    }

    protected override void OnCreate()
    {
        mainThread = Thread.CurrentThread;
        GetSdk();
        QvLog.Log("SdkProvider started on " + Name);
    }

    protected override void OnFrame()
    {
        ResponseManager.DispatchResponseOnUiThread();
        GetSdk().NotifyUpdate();
    }

    private static SdkSlot CurrentSlot() => EngineHost.Current?.GetSubsystem<SdkSlot>() ?? withoutHost;
}
