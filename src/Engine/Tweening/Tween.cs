namespace Engine.Tweening;

/// <summary>
/// A running animation. It is stepped in the Tweens stage of each frame after the one it was made in, by the
/// scaled clock (or the real one with <see cref="SetRealTime"/>). After its delay it captures its start value,
/// then sets the eased value every step; at the end it sets the final value, calls OnComplete, and is killed
/// (OnKill). A tween whose target object was destroyed is killed without completing.
/// </summary>
public abstract class Tween
{
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private Action? onKill;
    private double elapsed;
    private bool started;

    internal Tween(float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Duration = duration;
        CreatedFrame = Engine.Time.FrameCount;
    }

    /// <summary>Seconds from start to end, without the delay.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Tweens.DefaultEase;

    /// <summary>Runs on the real clock, unaffected by the time scale.</summary>
    public bool RealTime { get; internal set; }

    /// <summary>The object animated; a destroyed scene object or component kills the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>Not yet killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; internal set; }

    public bool IsComplete { get; private set; }

    /// <summary>Seconds run so far, delay included.</summary>
    public float Elapsed => (float)elapsed;

    /// <summary>The sequence this tween was put in, or null.</summary>
    public Sequence? Parent { get; internal set; }

    internal int CreatedFrame { get; }

    internal bool TargetDestroyed => Target is EngineObject target && !EngineObject.IsAlive(target);

    internal void AddOnStart(Action callback) => onStart += callback;

    internal void AddOnUpdate(Action callback) => onUpdate += callback;

    internal void AddOnComplete(Action callback) => onComplete += callback;

    internal void AddOnKill(Action callback) => onKill += callback;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end (final value, OnComplete).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            GoTo(Delay + Duration);
        }

        IsActive = false;
        Invoke(onKill, "OnKill");
    }

    /// <summary>Jumps to the end: final value, OnComplete, then killed.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Advances by <paramref name="deltaTime"/>; false once the tween is over.</summary>
    internal bool Step(float deltaTime)
    {
        if (!IsActive)
        {
            return false;
        }

        if (TargetDestroyed)
        {
            Kill();
            return false;
        }

        if (IsPaused)
        {
            return true;
        }

        GoTo(elapsed + deltaTime);
        if (IsComplete)
        {
            Kill();
        }

        return IsActive;
    }

    /// <summary>Sets the state at <paramref name="time"/> seconds from the start (delay included).</summary>
    internal void GoTo(double time)
    {
        elapsed = time;
        if (time < Delay || IsComplete)
        {
            return;
        }

        if (!started)
        {
            started = true;
            Begin();
            Invoke(onStart, "OnStart");
        }

        const double tolerance = 1e-5;
        double progress = Duration <= 0 ? 1 : Math.Clamp((time - Delay) / Duration, 0, 1);
        bool finished = time - Delay >= Duration - tolerance;
        float linear = finished ? 1f : (float)progress;
        Evaluate(linear, Easing.Evaluate(Ease, linear));
        Invoke(onUpdate, "OnUpdate");
        if (finished)
        {
            IsComplete = true;
            Invoke(onComplete, "OnComplete");
        }
    }

    /// <summary>Captures the start state, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Sets the state for a linear progress and its eased value (both 0..1 at the ends).</summary>
    protected abstract void Evaluate(float linear, float eased);

    private static void Invoke(Action? callback, string name)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Tween {name}");
        }
    }
}
