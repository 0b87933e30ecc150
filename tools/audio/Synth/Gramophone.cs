namespace Synth;

/// <summary>Makes a recording sound as heard from a wind-up gramophone: one channel, the turntable's slight wow,
/// the surface's hiss and crackle with a tick once a turn, all through a narrow horn.</summary>
public static class Gramophone
{
    private const double TurnsPerSecond = 78.0 / 60;

    /// <param name="surface">How loud the surface noise is against the music's own level (0 for none).</param>
    public static void Apply(AudioBuffer buffer, double surface, int seed)
    {
        int n = buffer.Length;
        var mono = new double[n];
        double sumOfSquares = 0;
        for (int i = 0; i < n; i++)
        {
            mono[i] = (buffer.Left[i] + buffer.Right[i]) / 2;
            sumOfSquares += mono[i] * mono[i];
        }
        double level = Math.Sqrt(sumOfSquares / n);
        var random = new Random(seed);
        // The wobble of an off-centre record: the pitch swings about 0.2% once a turn.
        double wowDepth = 0.002 / (2 * Math.PI * TurnsPerSecond) * AudioBuffer.SampleRate;
        int tickEvery = (int)(AudioBuffer.SampleRate / TurnsPerSecond);
        Biquad[] horn =
        [
            Biquad.HighPass(260, 0.7), Biquad.HighPass(260, 0.7), Biquad.Peak(1500, 1.1, 5),
            Biquad.LowPass(3600, 0.7), Biquad.LowPass(3600, 0.7),
        ];
        for (int i = 0; i < n; i++)
        {
            double at = i - wowDepth * (1 + Math.Sin(2 * Math.PI * TurnsPerSecond * i / AudioBuffer.SampleRate));
            int whole = (int)Math.Floor(at);
            double frac = at - whole;
            double v = whole < 0 ? 0 : mono[whole] * (1 - frac) + (whole + 1 < n ? mono[whole + 1] * frac : 0);
            v += surface * level * (0.35 * (random.NextDouble() * 2 - 1) + Crackle(random, i % tickEvery == 0));
            foreach (var stage in horn) v = stage.Process(v);
            buffer.Left[i] = buffer.Right[i] = (float)v;
        }
    }

    /// <summary>Now and then a dust click, mostly small, a few loud; and the scratch that comes round every turn.</summary>
    private static double Crackle(Random random, bool scratch)
    {
        double sign = random.Next(2) == 0 ? -1 : 1;
        if (scratch) return 9 * sign;
        if (random.NextDouble() > 14.0 / AudioBuffer.SampleRate) return 0;
        return sign * 30 * Math.Pow(random.NextDouble(), 3);
    }
}
