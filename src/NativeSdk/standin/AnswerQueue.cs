using com.quorvex.games;
using com.quorvex.vandry.api;

namespace NativeSdk;

/// <summary>
/// Runs the library's work off the caller's thread, one piece after the other in call order, and answers
/// each call through its callback there. Injected faults apply here: latency first, then a network
/// error, a late timeout, or data stripped of its members.
/// </summary>
internal sealed class AnswerQueue(NativeLog log, Func<FaultPlan> faults)
{
    private readonly Lock gate = new();
    private Task tail = Task.CompletedTask;

    /// <summary>Runs <paramref name="work"/> later on a worker thread and hands its result to the callback.</summary>
    /// <param name="whenOffline">Runs when an injected network error stops the call.</param>
    public void Answer(Callback? callback, string operation, Func<IReadOnlyList<Fault>, Result> work, Action? whenOffline = null)
    {
        Post(() =>
        {
            var result = Run(operation, work, whenOffline);
            if (callback is null)
            {
                return;
            }

            try
            {
                callback.onResult(result);
            }
            catch (Exception thrown)
            {
                log.Write(operation + ": the callback threw " + thrown.GetType().Name + ": " + thrown.Message);
            }
        });
    }

    /// <summary>Runs the action later on a worker thread, after everything posted before it.</summary>
    public void Post(Action action)
    {
        lock (gate)
        {
            tail = tail.ContinueWith(_ => Guarded(action), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>The answer of a call as the caller's thread needs it at once (no callback), faults applied there.</summary>
    public Result RunNow(string operation, Func<IReadOnlyList<Fault>, Result> work) => Run(operation, work, null);

    private Result Run(string operation, Func<IReadOnlyList<Fault>, Result> work, Action? whenOffline)
    {
        var active = faults().For(operation);
        foreach (var latency in active.Where(fault => fault.Kind == FaultKind.Latency))
        {
            Thread.Sleep(latency.Milliseconds);
        }

        if (active.Any(fault => fault.Kind == FaultKind.Network))
        {
            log.Write(operation + ": injected network error");
            whenOffline?.Invoke();
            return Result.Failure(ErrorCode.Network, "network unreachable (injected)");
        }

        if (active.FirstOrDefault(fault => fault.Kind == FaultKind.Timeout) is { } timeout)
        {
            Thread.Sleep(timeout.Milliseconds);
            log.Write(operation + ": injected timeout");
            return Result.Failure(ErrorCode.Timeout, "no answer in time (injected)");
        }

        Result result;
        try
        {
            result = work(active);
        }
        catch (Exception thrown) when (thrown is IOException or UnauthorizedAccessException)
        {
            log.Write(operation + ": disk access failed: " + thrown.Message);
            return Result.Failure(ErrorCode.DiskAccess, thrown.Message);
        }

        if (result.error is null && active.Any(fault => fault.Kind == FaultKind.Malformed))
        {
            log.Write(operation + ": injected malformed answer");
            return Result.Success(new MalformedData());
        }

        return result;
    }

    private void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception thrown)
        {
            log.Write("worker: " + thrown);
        }
    }
}
