namespace Engine.Tweening;

/// <summary>
/// Offsets of the punch, shake and jump movements at a progress 0..1; each starts and ends at offset zero.
/// </summary>
internal static class Oscillation
{
    /// <summary>
    /// A punch: out to the full <paramref name="amount"/>, then back and forth with shrinking swings
    /// (<paramref name="vibrato"/> swings per second; the backward swings scaled by
    /// <paramref name="elasticity"/>), ending at rest. With vibrato 0 it goes out once and back.
    /// </summary>
    public static Func<float, float> Punch(float duration, int vibrato, float elasticity)
    {
        int swings = 1 + Math.Max(0, (int)MathF.Round(vibrato * duration));
        var keys = new float[swings + 2];
        for (int k = 1; k <= swings; k++)
        {
            float amplitude = 1f - ((k - 1f) / swings);
            keys[k] = k % 2 == 1 ? amplitude : -amplitude * Math.Clamp(elasticity, 0f, 1f);
        }

        return t => Interpolate(keys, t, smooth: true);
    }

    /// <summary>
    /// A shake: <paramref name="vibrato"/> jolts per second alternating in direction, each turned by up to
    /// <paramref name="randomness"/> degrees at random, shrinking to nothing with <paramref name="fadeOut"/>.
    /// </summary>
    public static Func<float, Vector2> Shake(float duration, int vibrato, float randomness, bool fadeOut, Random random)
    {
        int jolts = Math.Max(2, (int)MathF.Round(vibrato * duration));
        var xs = new float[jolts + 2];
        var ys = new float[jolts + 2];
        for (int k = 1; k <= jolts; k++)
        {
            float sign = k % 2 == 1 ? 1f : -1f;
            float angle = ((float)random.NextDouble() * 2 - 1) * randomness * (MathF.PI / 180f);
            float amplitude = fadeOut ? 1f - ((k - 1f) / jolts) : 1f;
            xs[k] = sign * amplitude * MathF.Cos(angle);
            ys[k] = sign * amplitude * MathF.Cos(angle + (MathF.PI / 4 * MathF.Sign(angle)));
        }

        return t => new Vector2(Interpolate(xs, t, smooth: false), Interpolate(ys, t, smooth: false));
    }

    /// <summary>The height, as a fraction of the jump power, of <paramref name="jumps"/> equal hops at progress <paramref name="t"/>.</summary>
    public static float Jump(float t, int jumps)
    {
        if (t <= 0 || t >= 1)
        {
            return 0;
        }

        float phase = t * Math.Max(1, jumps);
        float within = phase - MathF.Floor(phase);
        return 4 * within * (1 - within);
    }

    /// <summary>Runs through <paramref name="keys"/> at equal time steps; smooth eases in and out of each key.</summary>
    private static float Interpolate(float[] keys, float t, bool smooth)
    {
        if (t <= 0 || t >= 1)
        {
            return 0;
        }

        float position = t * (keys.Length - 1);
        int index = (int)MathF.Floor(position);
        float local = position - index;
        if (smooth)
        {
            local = (1 - MathF.Cos(local * MathF.PI)) / 2;
        }

        return keys[index] + ((keys[index + 1] - keys[index]) * local);
    }
}
