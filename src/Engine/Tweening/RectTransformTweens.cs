using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a layout rectangle's position, scale, rotation, pivot and size, and its punch, shake and jump
/// movements. With <see cref="MotionSettings.ReduceMotion"/> on, every movement but the size is made as a
/// short fade: moves cross-fade to their end, punches and shakes become a dip of the alpha.
/// </summary>
public static class RectTransformTweens
{
    /// <summary>Moves the pivot to a world position (screen pixels).</summary>
    public static Tweener<Vector2> TweenPosition(this RectTransform rect, Vector2 endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.Position, value => rect.Position = value, endValue, duration));

    public static Tweener<Vector2> TweenLocalPosition(this RectTransform rect, Vector2 endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.LocalPosition, value => rect.LocalPosition = value, endValue, duration));

    public static Tweener<float> TweenLocalPositionX(this RectTransform rect, float endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.LocalPosition.X, value => rect.LocalPosition = rect.LocalPosition with { X = value }, endValue, duration));

    public static Tweener<float> TweenLocalPositionY(this RectTransform rect, float endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.LocalPosition.Y, value => rect.LocalPosition = rect.LocalPosition with { Y = value }, endValue, duration));

    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, endValue, duration));

    public static Tweener<float> TweenAnchoredPositionX(this RectTransform rect, float endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.AnchoredPosition.X, value => rect.AnchoredPosition = rect.AnchoredPosition with { X = value }, endValue, duration));

    public static Tweener<float> TweenAnchoredPositionY(this RectTransform rect, float endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.AnchoredPosition.Y, value => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value }, endValue, duration));

    public static Tweener<Vector2> TweenScale(this RectTransform rect, Vector2 endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.LocalScale, value => rect.LocalScale = value, endValue, duration));

    /// <summary>Scales both axes to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> TweenScale(this RectTransform rect, float endValue, float duration) =>
        rect.TweenScale(new Vector2(endValue, endValue), duration);

    /// <summary>Turns the local rotation to <paramref name="endDegrees"/> (counter-clockwise).</summary>
    public static Tweener<float> TweenRotation(this RectTransform rect, float endDegrees, float duration) =>
        Moving(rect, Tweens.To(() => rect.LocalRotation, value => rect.LocalRotation = value, endDegrees, duration));

    public static Tweener<Vector2> TweenPivot(this RectTransform rect, Vector2 endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.Pivot, value => rect.Pivot = value, endValue, duration));

    public static Tweener<float> TweenPivotX(this RectTransform rect, float endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.Pivot.X, value => rect.Pivot = rect.Pivot with { X = value }, endValue, duration));

    public static Tweener<float> TweenPivotY(this RectTransform rect, float endValue, float duration) =>
        Moving(rect, Tweens.To(() => rect.Pivot.Y, value => rect.Pivot = rect.Pivot with { Y = value }, endValue, duration));

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Targeted(rect, Tweens.To(() => rect.SizeDelta, value => rect.SizeDelta = value, endValue, duration));

    /// <summary>Punches the anchored position by <paramref name="punch"/> and swings back to rest (linear time).</summary>
    public static Tweener<Vector2> PunchPosition(this RectTransform rect, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var path = Oscillation.Punch(duration, vibrato, elasticity);
        return Returning(rect, Tweens.Custom(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, (start, t) => start + (punch * path(t)), duration)).SetEase(Ease.Linear);
    }

    /// <summary>Punches the scale by <paramref name="punch"/> and swings back to rest (linear time).</summary>
    public static Tweener<Vector2> PunchScale(this RectTransform rect, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var path = Oscillation.Punch(duration, vibrato, elasticity);
        return Returning(rect, Tweens.Custom(() => rect.LocalScale, value => rect.LocalScale = value, (start, t) => start + (punch * path(t)), duration)).SetEase(Ease.Linear);
    }

    /// <summary>Punches the rotation by <paramref name="degrees"/> and swings back to rest (linear time).</summary>
    public static Tweener<float> PunchRotation(this RectTransform rect, float degrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var path = Oscillation.Punch(duration, vibrato, elasticity);
        return Returning(rect, Tweens.Custom(() => rect.LocalRotation, value => rect.LocalRotation = value, (start, t) => start + (degrees * path(t)), duration)).SetEase(Ease.Linear);
    }

    /// <summary>Shakes the anchored position by up to <paramref name="strength"/> per axis and returns to rest (linear time).</summary>
    public static Tweener<Vector2> ShakePosition(this RectTransform rect, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var path = Oscillation.Shake(duration, vibrato, randomness, fadeOut, Tweens.Random);
        return Returning(rect, Tweens.Custom(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, (start, t) => start + Vector2.Scale(strength, path(t)), duration)).SetEase(Ease.Linear);
    }

    /// <summary>Shakes the scale by up to <paramref name="strength"/> per axis and returns to rest (linear time).</summary>
    public static Tweener<Vector2> ShakeScale(this RectTransform rect, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var path = Oscillation.Shake(duration, vibrato, randomness, fadeOut, Tweens.Random);
        return Returning(rect, Tweens.Custom(() => rect.LocalScale, value => rect.LocalScale = value, (start, t) => start + Vector2.Scale(strength, path(t)), duration)).SetEase(Ease.Linear);
    }

    /// <summary>Shakes the rotation by up to <paramref name="degrees"/> and returns to rest (linear time).</summary>
    public static Tweener<float> ShakeRotation(this RectTransform rect, float duration, float degrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var path = Oscillation.Shake(duration, vibrato, randomness, fadeOut, Tweens.Random);
        return Returning(rect, Tweens.Custom(() => rect.LocalRotation, value => rect.LocalRotation = value, (start, t) => start + (degrees * path(t).X), duration)).SetEase(Ease.Linear);
    }

    /// <summary>Moves to a world position in <paramref name="jumps"/> hops of height <paramref name="power"/> (negative hops downwards).</summary>
    public static Tweener<Vector2> TweenJump(this RectTransform rect, Vector2 endValue, float power, int jumps, float duration) =>
        Returning(rect, Tweens.Custom(() => rect.Position, value => rect.Position = value, JumpPath(endValue, power, jumps), duration));

    /// <summary>Moves to a local position in <paramref name="jumps"/> hops of height <paramref name="power"/> (negative hops downwards).</summary>
    public static Tweener<Vector2> TweenLocalJump(this RectTransform rect, Vector2 endValue, float power, int jumps, float duration) =>
        Returning(rect, Tweens.Custom(() => rect.LocalPosition, value => rect.LocalPosition = value, JumpPath(endValue, power, jumps), duration));

    private static Func<Vector2, float, Vector2> JumpPath(Vector2 endValue, float power, int jumps) =>
        (start, t) => Vector2.Lerp(start, endValue, t) + new Vector2(0, power * Oscillation.Jump(t, jumps));

    // A movement to somewhere else: faded out at the start, in at the end.
    private static Tweener<T> Moving<T>(RectTransform rect, Tweener<T> tween) => Reduced(rect, tween, depth: 1f);

    // A movement back to rest (jumps mostly hop in place): a shallower dip.
    private static Tweener<T> Returning<T>(RectTransform rect, Tweener<T> tween) => Reduced(rect, tween, depth: 0.5f);

    private static Tweener<T> Reduced<T>(RectTransform rect, Tweener<T> tween, float depth)
    {
        Targeted(rect, tween);
        if (!MotionSettings.ReduceMotion)
        {
            return tween;
        }

        var fade = MotionFade.Of(rect);
        return tween.FadeInsteadOfMoving(fade.Set, depth, MotionSettings.FadeSeconds);
    }

    private static T Targeted<T>(RectTransform rect, T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(rect);
        return tween.SetTarget(rect);
    }
}
