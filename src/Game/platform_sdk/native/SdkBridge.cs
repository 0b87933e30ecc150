using Engine;
using Quorvex.Games.Player.Access;

namespace Quorvex.Games;

/// <summary>
/// The native SDK object shared by every native-backed API, started on first use from any thread:
/// created by class name, initialised with the host activity's application context, and given the
/// game's event listener.
/// </summary>
public sealed class SdkBridge(Func<IAccessApi> accessApi)
{
    public const string SdkClass = "com.quorvex.vandry.api.QvVandrySdk";
    public const string ActivityClass = "Engine.Native.PlayerActivity";

    private readonly Lock gate = new();
    private NativeObject? sdk;

    public NativeObject Sdk
    {
        get
        {
            lock (gate)
            {
                return sdk ??= Start();
            }
        }
    }

    private NativeObject Start()
    {
        var created = new NativeObject(SdkClass);
        var activity = new NativeClass(ActivityClass).GetStatic<NativeObject>("currentActivity")
            ?? throw new NativeException("the host has no current activity");
        var applicationContext = activity.Call<NativeObject>("getApplicationContext");
        QvLog.Log("SdkBridge calling init");
        created.Call("init", applicationContext);
        created.Call("registerQuorvexCallback", new AndroidCallback(accessApi));
        QvLog.Log("SdkBridge init called");
        return created;
    }
}
