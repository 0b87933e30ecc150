namespace Synth;

/// <summary>A stereo sample buffer. A looping buffer wraps writes past its end to its start, so a
/// note that rings over the loop point continues at the beginning and the loop joins without a seam.</summary>
public sealed class AudioBuffer
{
    public const int SampleRate = 44100;

    public AudioBuffer(double seconds, bool looping)
    {
        Length = (int)Math.Round(seconds * SampleRate);
        Looping = looping;
        Left = new float[Length];
        Right = new float[Length];
    }

    public int Length { get; }
    public bool Looping { get; }
    public float[] Left { get; }
    public float[] Right { get; }

    /// <summary>Adds one sample at <paramref name="index"/>, panned from -1 (left) to 1 (right).</summary>
    public void Add(long index, double value, double pan)
    {
        if (Looping) index = ((index % Length) + Length) % Length;
        else if (index < 0 || index >= Length) return;
        double angle = (pan + 1) * Math.PI / 4;
        Left[index] += (float)(value * Math.Cos(angle));
        Right[index] += (float)(value * Math.Sin(angle));
    }

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>, or less where that would make
    /// it louder than <paramref name="loudness"/> (see <see cref="Loudness"/>): pieces of different density and
    /// register then sound about as loud as each other.</summary>
    public void Normalise(double peak, double loudness = double.PositiveInfinity)
    {
        float max = 1e-9f;
        for (int i = 0; i < Length; i++) max = Math.Max(max, Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i])));
        double gain = peak / max;
        if (!double.IsPositiveInfinity(loudness)) gain = Math.Min(gain, loudness / Math.Max(Loudness(), 1e-9));
        for (int i = 0; i < Length; i++) { Left[i] *= (float)gain; Right[i] *= (float)gain; }
    }

    /// <summary>The root-mean-square level as the ear weighs it (the K-weighting of broadcast loudness meters):
    /// the deep bass counts for little and the presence band above about 1.7 kHz for a little more.</summary>
    public double Loudness()
    {
        double sumOfSquares = 0;
        foreach (float[] channel in new[] { Left, Right })
        {
            Biquad lowCut = Biquad.HighPass(38, 0.5), presence = Biquad.HighShelf(1681, 0.7071, 4);
            foreach (float sample in channel)
            {
                double weighted = presence.Process(lowCut.Process(sample));
                sumOfSquares += weighted * weighted;
            }
        }
        return Math.Sqrt(sumOfSquares / (2.0 * Length));
    }

    /// <summary>For a loop, the largest step from its last sample to its first (either channel) and the step that
    /// only one in a thousand of its own sample-to-sample steps exceeds: a seam step above that is heard as a click.</summary>
    public (double Seam, double Limit) SeamStep()
    {
        double seam = Math.Max(Math.Abs(Left[0] - Left[Length - 1]), Math.Abs(Right[0] - Right[Length - 1]));
        var steps = new float[2 * (Length - 1)];
        for (int i = 1; i < Length; i++)
        {
            steps[2 * (i - 1)] = Math.Abs(Left[i] - Left[i - 1]);
            steps[2 * (i - 1) + 1] = Math.Abs(Right[i] - Right[i - 1]);
        }
        Array.Sort(steps);
        return (seam, steps[(int)(0.999 * (steps.Length - 1))]);
    }

    /// <summary>Fades in over the first <paramref name="fadeIn"/> and out over the last <paramref name="fadeOut"/> seconds,
    /// so a one-shot sound starts and ends at silence.</summary>
    public void FadeEdges(double fadeIn, double fadeOut)
    {
        int inSamples = Math.Min(ToSamples(fadeIn), Length / 2), outSamples = Math.Min(ToSamples(fadeOut), Length / 2);
        for (int i = 0; i < inSamples; i++) { Left[i] *= (float)i / inSamples; Right[i] *= (float)i / inSamples; }
        for (int i = 0; i < outSamples; i++) { Left[Length - 1 - i] *= (float)i / outSamples; Right[Length - 1 - i] *= (float)i / outSamples; }
    }
}
