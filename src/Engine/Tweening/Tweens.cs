namespace Engine.Tweening;

/// <summary>
/// Makes tweens on the running host: values through typed getters and setters, sequences and delayed
/// calls; and kills them by target. Every tween made here runs on its own until put in a sequence.
/// </summary>
public static class Tweens
{
    /// <summary>The easing of new tweens unless set: out-quad.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    private static TweenRunner Runner => EngineHost.RequireCurrent().GetSubsystem<TweenRunner>();

    /// <summary>Active tweens on the running host.</summary>
    public static int ActiveCount => EngineHost.Current?.FindSubsystem<TweenRunner>()?.ActiveCount ?? 0;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Custom(getter, setter, (start, t) => start + ((endValue - start) * t), duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Custom(getter, setter, (start, t) => Vector2.Lerp(start, endValue, t), duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Custom(getter, setter, (start, t) => Color.LerpUnclamped(start, endValue, t), duration);

    /// <summary>A tween whose value at eased progress t is <paramref name="valueAt"/>(start value, t).</summary>
    public static Tweener<T> Custom<T>(Func<T> getter, Action<T> setter, Func<T, float, T> valueAt, float duration) =>
        Runner.Add(new Tweener<T>(getter, setter, valueAt, duration));

    /// <summary>An empty sequence to fill with Append, Join, Insert, intervals and callbacks.</summary>
    public static Sequence Sequence() => Runner.Add(new Sequence());

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds (scaled, or real).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var sequence = Sequence();
        sequence.AppendInterval(delay).AppendCallback(callback);
        return sequence.SetRealTime(realTime);
    }

    /// <summary>Kills every active tween of <paramref name="target"/> (optionally completing it first); returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (EngineHost.Current?.FindSubsystem<TweenRunner>() is not { } runner)
        {
            return 0;
        }

        var matching = runner.Tweens.Where(tween => tween.IsActive && Equals(tween.Target, target)).ToList();
        foreach (var tween in matching)
        {
            tween.Kill(complete);
        }

        return matching.Count;
    }

    /// <summary>Kills every active tween of the running host.</summary>
    public static void KillAll(bool complete = false)
    {
        if (EngineHost.Current?.FindSubsystem<TweenRunner>() is not { } runner)
        {
            return;
        }

        foreach (var tween in runner.Tweens.Where(tween => tween.IsActive).ToList())
        {
            tween.Kill(complete);
        }
    }

    /// <summary>True while <paramref name="target"/> has an active tween.</summary>
    public static bool IsTweening(object target) =>
        EngineHost.Current?.FindSubsystem<TweenRunner>()?.Tweens.Any(tween => tween.IsActive && Equals(tween.Target, target)) ?? false;

    internal static Random Random => Runner.Random;
}
