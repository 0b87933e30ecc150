/*
 * Filters a signal one sample at a time from its two previous inputs and outputs. The static
 * factories are the only way in: each takes its angle terms from Angle and passes six raw
 * coefficients to the private constructor, which scales them. Process carries history between
 * calls, so an instance serves one continuous stream, fed in order.
 */
namespace Synth;

/// <summary>A second-order filter section (low-pass, high-pass, a resonant peak or a shelf) run one sample at a time.</summary>
public sealed class Biquad
{
    private readonly double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing through by a0 makes the newest output's coefficient 1, so Process needs no
        // division.
        this.b0 = b0 / a0; this.b1 = b1 / a0; this.b2 = b2 / a0;
        this.a1 = a1 / a0; this.a2 = a2 / a0;
    }

    public static Biquad LowPass(double frequency, double q)
    {
        var (cos, alpha) = Angle(frequency, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double frequency, double q)
    {
        var (cos, alpha) = Angle(frequency, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Lifts (or cuts) a band around <paramref name="frequency"/> by <paramref name="gainDb"/> decibels.</summary>
    public static Biquad Peak(double frequency, double q, double gainDb)
    {
        var (cos, alpha) = Angle(frequency, q);
        // The gain at the centre is a squared, hence 40 rather than 20: 5 dB gives a = 1.33 and a
        // peak of 1.78 times.
        double a = Math.Pow(10, gainDb / 40);
        return new Biquad(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
    }

    /// <summary>Lifts (or cuts) everything above <paramref name="frequency"/> by <paramref name="gainDb"/> decibels.</summary>
    public static Biquad HighShelf(double frequency, double q, double gainDb)
    {
        var (cos, alpha) = Angle(frequency, q);
        double a = Math.Pow(10, gainDb / 40), root = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(
            a * (a + 1 + (a - 1) * cos + root), -2 * a * (a - 1 + (a + 1) * cos), a * (a + 1 + (a - 1) * cos - root),
            a + 1 - (a - 1) * cos + root, 2 * (a - 1 - (a + 1) * cos), a + 1 - (a - 1) * cos - root);
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    private static (double Cos, double Alpha) Angle(double frequency, double q)
    {
        // Radians per sample; the frequency must lie between 0 and half the sample rate, and q
        // above 0.
        double w = 2 * Math.PI * frequency / AudioBuffer.SampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
