using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// <c>await MainThread.NextFrame()</c> resumes on the main thread at the start of the next frame, from
/// whatever thread it is awaited on, through the host's queue alone: no synchronisation context takes part.
/// </summary>
public readonly struct NextFrameAwaitable
{
    private readonly MainThreadQueue? queue;

    internal NextFrameAwaitable(MainThreadQueue? queue) => this.queue = queue;

    public Awaiter GetAwaiter() => new(queue);

    public readonly struct Awaiter(MainThreadQueue? queue) : INotifyCompletion
    {
        /// <summary>Never done at once: the point is to wait for the next frame.</summary>
        public bool IsCompleted => false;

        /// <summary>Posts the rest of the awaiting method; dropped when no host runs, as the host's other work is.</summary>
        public void OnCompleted(Action continuation) => queue?.Post(continuation);

        public void GetResult()
        {
        }
    }
}
