using Engine;

/// <summary>
/// Lets a cloud operation run on by itself: its failure is logged, never lost. (An async void method
/// would do the same, but it tells the thread's synchronisation context that work is outstanding, and
/// whoever waits on that context would wait for the next frames.)
/// </summary>
public static class CloudOperationTask
{
    public static void Forget(Task operation, string what)
    {
        ArgumentNullException.ThrowIfNull(operation);
        operation.ContinueWith(
            failed => Log.Exception(failed.Exception!.GetBaseException(), what),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
