using Engine;

namespace Quorvex.Games;

/// <summary>
/// The game's <c>com.quorvex.games.Callback</c> for one asynchronous call: converts the native result on
/// the native thread and completes the call's task exactly once, handed to the main thread.
/// </summary>
public abstract class AndroidResultCallback<TResult> : NativeProxy
    where TResult : QuorvexResult
{
    public const string CallbackInterface = "com.quorvex.games.Callback";

    private readonly TaskCompletionSource<TResult> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Func<NativeObject?, TResult> convert;
    private readonly Func<QuorvexError, TResult> fail;

    protected AndroidResultCallback(Func<NativeObject?, TResult> convert, Func<QuorvexError, TResult> fail)
        : base(CallbackInterface)
    {
        this.convert = convert;
        this.fail = fail;
    }

    public Task<TResult> Task => completion.Task;

    /// <summary>Called by the native library on its thread.</summary>
    public void onResult(object? result)
    {
        TResult converted;
        try
        {
            converted = convert(result as NativeObject);
        }
        catch (Exception failure)
        {
            // Whatever the native side sent, the caller waiting for this answer is released.
            converted = fail(new QuorvexError(ErrorCodes.Common.Internal, failure.Message));
        }

        ResponseManager.AddNewResponseFromAnyThread(new ResponseDispatcher(() => completion.TrySetResult(converted)));
    }

    /// <summary>Fails the task when the call could not even be made.</summary>
    public void Fail(QuorvexError error) => completion.TrySetResult(fail(error));
}
