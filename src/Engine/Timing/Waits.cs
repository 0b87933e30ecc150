namespace Engine;

/// <summary>A condition a timed sequence waits on; checked once per frame.</summary>
public abstract class SequenceWait
{
    /// <summary>Slack for clock sums, so a wait of n frames' worth of time ends on the n-th frame.</summary>
    internal const double Tolerance = 1e-6;

    /// <summary>True while the sequence must keep waiting.</summary>
    internal abstract bool KeepWaiting(GameTime clock);
}

/// <summary>Waits the given scaled seconds (paused while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : SequenceWait
{
    private double? until;

    internal override bool KeepWaiting(GameTime clock)
    {
        until ??= clock.Now + seconds;
        return clock.Now < until.Value - Tolerance;
    }
}

/// <summary>Waits the given real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : SequenceWait
{
    private double? until;

    internal override bool KeepWaiting(GameTime clock)
    {
        until ??= clock.UnscaledNow + seconds;
        return clock.UnscaledNow < until.Value - Tolerance;
    }
}

/// <summary>Waits until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : SequenceWait
{
    internal override bool KeepWaiting(GameTime clock) => !condition();
}

/// <summary>Waits while the condition holds; checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : SequenceWait
{
    internal override bool KeepWaiting(GameTime clock) => condition();
}

/// <summary>Resumes at the end of the current frame, after drawing and before deferred destroys.</summary>
public sealed class WaitForEndOfFrame : SequenceWait
{
    internal override bool KeepWaiting(GameTime clock) => false;
}
