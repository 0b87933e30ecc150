/*
 * Callbacks handed to this context go through the MainThreadQueue and run when it drains.
 */
namespace Engine;

/// <summary>Makes <c>await</c> on the main thread resume there, at the start of a later frame.</summary>
internal sealed class MainThreadSynchronizationContext(MainThreadQueue queue) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => queue.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Waiting here on the main thread would block the very thread that drains the queue.
        if (queue.IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        queue.Post(() =>
        {
            try
            {
                d(state);
            }
            finally
            {
                // Set even when d throws, or the caller would wait forever.
                done.Set();
            }
        });
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;
}
