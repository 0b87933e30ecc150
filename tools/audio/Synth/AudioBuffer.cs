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

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public void Normalise(double peak)
    {
        float max = 1e-9f;
        for (int i = 0; i < Length; i++) max = Math.Max(max, Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i])));
        float gain = (float)(peak / max);
        for (int i = 0; i < Length; i++) { Left[i] *= gain; Right[i] *= gain; }
    }

    /// <summary>Fades the first and last <paramref name="seconds"/> so a one-shot sound starts and ends at silence.</summary>
    public void FadeEdges(double seconds)
    {
        int n = Math.Min(ToSamples(seconds), Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = (float)i / n;
            Left[i] *= g; Right[i] *= g;
            Left[Length - 1 - i] *= g; Right[Length - 1 - i] *= g;
        }
    }
}
