namespace Engine;

/// <summary>
/// A frame-stepped routine. Each yielded value says what to wait for: null for the next frame, a
/// <see cref="SequenceWait"/>, another <see cref="TimedSequence"/> (until it ends) or a nested routine.
/// </summary>
public sealed class TimedSequence
{
    private readonly Stack<IEnumerator<object?>> routines = new();
    private SequenceWait? wait;
    private TimedSequence? waitingFor;

    internal TimedSequence(Component owner, IEnumerator<object?> routine, int startedFrame)
    {
        Owner = owner;
        StartedFrame = startedFrame;
        routines.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>The frame it started in; its first resume is on a later frame.</summary>
    internal int StartedFrame { get; }

    /// <summary>True once the routine ended or was stopped.</summary>
    public bool IsFinished { get; private set; }

    internal bool WaitsForEndOfFrame => wait is WaitForEndOfFrame;

    /// <summary>Stops the sequence; it never resumes.</summary>
    public void Stop() => IsFinished = true;

    /// <summary>Advances if its wait is over; false once finished.</summary>
    internal bool Step(GameTime clock)
    {
        if (IsFinished)
        {
            return false;
        }

        if (waitingFor is { IsFinished: false } || (wait is not null && wait.KeepWaiting(clock)))
        {
            return true;
        }

        wait = null;
        waitingFor = null;
        while (!IsFinished && routines.Count > 0)
        {
            var routine = routines.Peek();
            bool advanced;
            try
            {
                advanced = routine.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Timed sequence of {Owner}");
                IsFinished = true;
                return false;
            }

            if (!advanced)
            {
                routines.Pop();
                continue;
            }

            switch (routine.Current)
            {
                case null:
                    return true;
                case SequenceWait next:
                    wait = next;
                    if (next is WaitForEndOfFrame || next.KeepWaiting(clock))
                    {
                        return true;
                    }

                    wait = null;
                    continue;
                case TimedSequence other:
                    waitingFor = other;
                    if (!other.IsFinished)
                    {
                        return true;
                    }

                    waitingFor = null;
                    continue;
                case IEnumerator<object?> nested:
                    routines.Push(nested);
                    continue;
                default:
                    return true;
            }
        }

        IsFinished = true;
        return false;
    }

    internal void ClearEndOfFrameWait()
    {
        if (wait is WaitForEndOfFrame)
        {
            wait = null;
        }
    }
}
