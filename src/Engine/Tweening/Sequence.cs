namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> starts it with the last appended one, <see cref="Insert"/> at a given time. A tween put
/// in a sequence is run by it (not on its own) and captures its start value when its turn comes. Callbacks
/// run when the timeline passes their time; at equal times items run in the order added.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween? Tween, Action? Callback)> items = new();
    private float lastAppendStart;
    private double position = -1;

    internal Sequence()
        : base(0)
    {
        Ease = Ease.Linear;
    }

    public Sequence Append(Tween tween)
    {
        lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentOutOfRangeException.ThrowIfNegative(atTime);
        if (tween.Parent is not null || tween == this)
        {
            throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        }

        tween.Parent = this;
        items.Add((atTime, tween, null));
        Duration = MathF.Max(Duration, atTime + tween.Delay + tween.Duration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        lastAppendStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        items.Add((atTime, null, callback));
        Duration = MathF.Max(Duration, atTime);
        return this;
    }

    protected override void Begin()
    {
    }

    protected override void Evaluate(float linear, float eased)
    {
        double time = eased * Duration;
        foreach (var (start, tween, callback) in items.ToArray())
        {
            if (tween is not null)
            {
                if (time >= start && tween.IsActive && !tween.IsComplete && !tween.TargetDestroyed)
                {
                    tween.GoTo(time - start);
                }
            }
            else if (callback is not null && start <= time && (position < 0 || start > position))
            {
                try
                {
                    callback();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, "Sequence callback");
                }
            }
        }

        position = time;
    }
}
