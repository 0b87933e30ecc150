using Engine;

namespace Quorvex.Games;

/// <summary>The asynchronous call pattern: make the callback, call the native method with it, answer its task.</summary>
public static class NativeCalls
{
    /// <summary>
    /// Calls <paramref name="method"/> with the arguments and the callback last; a call the bridge refuses
    /// fails the task as <see cref="ErrorCodes.Common.Internal"/> rather than throwing at the caller.
    /// </summary>
    public static Task<TResult> Start<TResult>(SdkBridge bridge, AndroidResultCallback<TResult> callback, string method, params object?[] args)
        where TResult : QuorvexResult
    {
        ArgumentNullException.ThrowIfNull(bridge);
        ArgumentNullException.ThrowIfNull(callback);
        try
        {
            bridge.Sdk.Call(method, [.. args, callback]);
        }
        catch (NativeException failure)
        {
            QvLog.Log(method + " could not be called: " + failure.Message);
            callback.Fail(new QuorvexError(ErrorCodes.Common.Internal, failure.Message));
        }

        return callback.Task;
    }

    /// <summary>Calls a method that answers nothing; a call the bridge refuses is logged, not thrown.</summary>
    public static void CallSafely(SdkBridge bridge, string method, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        try
        {
            bridge.Sdk.Call(method, args);
        }
        catch (NativeException failure)
        {
            QvLog.Log(method + " could not be called: " + failure.Message);
        }
    }

    /// <summary>Calls a method that answers at once; a call the bridge refuses answers the default.</summary>
    public static T? AskSafely<T>(SdkBridge bridge, string method, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        try
        {
            return bridge.Sdk.Call<T>(method, args);
        }
        catch (NativeException failure)
        {
            QvLog.Log(method + " could not be called: " + failure.Message);
            return default;
        }
    }
}
