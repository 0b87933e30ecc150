/*
 * Turns progress t into an eased value through one switch over Ease. Polynomial, sine and back
 * curves are computed in the switch itself; the elastic and bounce ones go through Elastic and
 * OutBounce, which rely on Evaluate having clamped t first. Nothing is stored between calls.
 */
namespace Engine.Tweening;

/// <summary>Evaluates easing curves: 0 at the start, 1 at the end (back and elastic overshoot in between).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        // Progress outside the range holds the end value: 1.2 becomes 1, not a point on an
        // extrapolated curve.
        t = Math.Clamp(t, 0f, 1f);
        // In-out curves join two halves at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 3) / 2),
            Ease.InBack => ((BackOvershoot + 1) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1 + ((BackOvershoot + 1) * MathF.Pow(t - 1, 3)) + (BackOvershoot * MathF.Pow(t - 1, 2)),
            Ease.InOutBack => t < 0.5f
                ? MathF.Pow(2 * t, 2) * (((BackOvershootInOut + 1) * 2 * t) - BackOvershootInOut) / 2
                : ((MathF.Pow((2 * t) - 2, 2) * (((BackOvershootInOut + 1) * ((t * 2) - 2)) + BackOvershootInOut)) + 2) / 2,
            Ease.InElastic => Elastic(t, inverted: true),
            Ease.OutElastic => Elastic(t, inverted: false),
            Ease.InOutElastic => t < 0.5f ? Elastic(2 * t, inverted: true) / 2 : (1 + Elastic((2 * t) - 1, inverted: false)) / 2,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - (2 * t))) / 2 : (1 + OutBounce((2 * t) - 1)) / 2,
            _ => t,
        };
    }

    private static float Elastic(float t, bool inverted)
    {
        // The wave misses the ends slightly: without this, inverted gives about -0.0005 at 0 and
        // the other form about 1.0005 at 1.
        if (t is 0 or 1)
        {
            return t;
        }

        const float period = 2 * MathF.PI / 3;
        return inverted
            ? -MathF.Pow(2, (10 * t) - 10) * MathF.Sin(((t * 10) - 10.75f) * period)
            : (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * period)) + 1;
    }

    /// <summary>
    /// Four parabolas that meet at height 1, since n / (d * d) is 1; a changed constant would make
    /// the curve jump. For 0.5 the second applies: t becomes about -0.045 and the result 0.7656.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
        {
            return n * t * t;
        }

        if (t < 2 / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
