namespace Quorvex.Games;

/// <summary>
/// Hands work from the native library's threads to the main thread: producers append from any thread,
/// and the SDK provider runs everything pending first thing every frame, in arrival order. One list for
/// the process: a response only completes its call's task, and the code awaiting that task goes on in
/// the frames of the host that made the call, whichever host's frame ran the response.
/// </summary>
public static class ResponseManager
{
    private static readonly PendingResponses pending = new();

    public static void AddNewResponseFromAnyThread(ResponseDispatcher dispatcher)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        pending.Add(dispatcher);
    }

    /// <summary>Runs pending actions from the front until none is left, including actions added meanwhile.</summary>
    public static void DispatchResponseOnUiThread() => pending.RunAll();
}
