namespace Engine.Tweening;

/// <summary>Fluent settings of a tween; each returns the tween itself, so calls chain.</summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before starting.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Runs on the real clock, unaffected by the time scale.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.RealTime = realTime;
        return tween;
    }

    /// <summary>The object animated: found by <see cref="Tweens.Kill"/>, and a destroyed one kills the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Target = target;
        return tween;
    }

    /// <summary>Called once, when the delay is over, before the first value is set.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.AddOnStart(callback);
        return tween;
    }

    /// <summary>Called after every step that set a value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.AddOnUpdate(callback);
        return tween;
    }

    /// <summary>Called once, after the final value is set (also when killed with completing).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.AddOnComplete(callback);
        return tween;
    }

    /// <summary>Called once when the tween ends in any way, after OnComplete.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.AddOnKill(callback);
        return tween;
    }

    public static T Pause<T>(this T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.IsPaused = true;
        return tween;
    }

    public static T Play<T>(this T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.IsPaused = false;
        return tween;
    }
}
