namespace Engine.Tweening;

/// <summary>
/// A tween of one value through a typed getter and setter: the start value is read when the tween starts
/// (or given with <see cref="From"/>), and each step sets <c>valueAt(start, eased progress)</c>.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, float, T> valueAt;
    private T? start;
    private bool hasFixedStart;
    private Action<float>? fade;
    private float fadeDepth;

    public Tweener(Func<T> getter, Action<T> setter, Func<T, float, T> valueAt, float duration)
        : base(duration)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.valueAt = valueAt ?? throw new ArgumentNullException(nameof(valueAt));
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it at once.</summary>
    public Tweener<T> From(T value)
    {
        start = value;
        hasFixedStart = true;
        setter(valueAt(value, 0));
        return this;
    }

    /// <summary>
    /// Makes the movement a short fade: the value holds, then takes its end at the midpoint, while
    /// <paramref name="setAlpha"/> dims by up to <paramref name="depth"/> and comes back (eased linearly,
    /// whatever ease is set later). A killed fade leaves the alpha at 1.
    /// </summary>
    internal Tweener<T> FadeInsteadOfMoving(Action<float> setAlpha, float depth, float seconds)
    {
        fade = setAlpha;
        fadeDepth = depth;
        Duration = MathF.Min(Duration, seconds);
        AddOnKill(() => setAlpha(1f));
        return this;
    }

    protected override void Begin()
    {
        if (!hasFixedStart)
        {
            start = getter();
        }
    }

    protected override void Evaluate(float linear, float eased)
    {
        if (fade is null)
        {
            setter(valueAt(start!, eased));
            return;
        }

        setter(valueAt(start!, linear < 0.5f ? 0f : 1f));
        fade(1f - (fadeDepth * (1f - MathF.Abs(1f - (2f * linear)))));
    }
}
