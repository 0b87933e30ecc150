namespace Engine;

/// <summary>Runs every timed sequence once per frame, after the components' OnFrame, in start order.</summary>
public sealed class SequenceScheduler
{
    private readonly GameTime clock;
    private readonly List<TimedSequence> running = new();
    private readonly List<TimedSequence> endOfFrame = new();

    internal SequenceScheduler(GameTime clock)
    {
        this.clock = clock;
    }

    /// <summary>Sequences that have not finished.</summary>
    public int Count => running.Count(sequence => !sequence.IsFinished);

    internal TimedSequence Start(Component owner, IEnumerator<object?> routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new TimedSequence(owner, routine, clock.FrameCount);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Timed sequence not started: {owner} is not active");
            sequence.Stop();
            return sequence;
        }

        if (sequence.Step(clock))
        {
            running.Add(sequence);
        }

        return sequence;
    }

    internal void StopAll(Component owner)
    {
        foreach (var sequence in running)
        {
            if (sequence.Owner == owner)
            {
                sequence.Stop();
            }
        }
    }

    /// <summary>The frame step: resumes sequences whose wait is over; those added meanwhile wait for the next frame.</summary>
    internal void RunFrame()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (!sequence.WaitsForEndOfFrame && sequence.StartedFrame != clock.FrameCount)
            {
                sequence.Step(clock);
            }
        }

        running.RemoveAll(sequence => sequence.IsFinished);
    }

    /// <summary>Resumes the sequences that waited for the end of this frame.</summary>
    internal void RunEndOfFrame()
    {
        // Taken out first, as a step may start sequences; the list is kept, so a frame allocates nothing here.
        endOfFrame.Clear();
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].WaitsForEndOfFrame)
            {
                endOfFrame.Add(running[i]);
            }
        }

        foreach (var sequence in endOfFrame)
        {
            sequence.ClearEndOfFrameWait();
            sequence.Step(clock);
        }

        endOfFrame.Clear();

        running.RemoveAll(sequence => sequence.IsFinished);
    }
}
