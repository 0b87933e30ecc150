namespace Synth;

/// <summary>The instruments: each adds one note to a buffer, built from decaying sine partials.</summary>
public static class Instruments
{
    /// <summary>Midi note number to frequency in hertz (A4 = 69 = 440 Hz).</summary>
    public static double Frequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>A music-box tine: a bright, bell-like pluck with inharmonic overtones.</summary>
    public static void MusicBox(AudioBuffer b, double start, double midi, double amp, double pan) =>
        Partials(b, start, Frequency(midi), amp, pan, 0.002, 2.6,
            [(1.0, 1.0, 1.0), (2.0, 0.28, 0.55), (3.01, 0.06, 0.3), (5.43, 0.1, 0.18), (8.9, 0.03, 0.08)]);

    /// <summary>A soft piano-like tone: harmonics that die away faster the higher they are; damped after <paramref name="length"/>.</summary>
    public static void Piano(AudioBuffer b, double start, double midi, double length, double amp, double pan)
    {
        double f = Frequency(midi);
        double sustain = 1.6 * Math.Pow(440 / f, 0.35);
        var partials = new (double Ratio, double Amp, double Decay)[7];
        for (int n = 1; n <= partials.Length; n++)
            partials[n - 1] = (n * (1 + 0.0004 * n * n), Math.Pow(n, -1.6) * (n == 2 ? 1.3 : 1), sustain / (0.6 + 0.5 * n));
        Partials(b, start, f, amp, pan, 0.004, length + 0.25, partials, release: length);
        Partials(b, start, f * 1.0015, amp * 0.25, -pan, 0.004, length + 0.25, partials, release: length);
    }

    /// <summary>A held note of <paramref name="timbre"/>: it swells in over the timbre's attack (at most half the
    /// note), holds for <paramref name="length"/> seconds, then dies away over its release.</summary>
    public static void Held(AudioBuffer b, double start, double midi, double length, double amp, double pan, Timbre timbre)
    {
        double f = Frequency(midi);
        int attack = Math.Max(1, AudioBuffer.ToSamples(Math.Min(timbre.Attack, length / 2)));
        int hold = AudioBuffer.ToSamples(length);
        double release = timbre.Release * AudioBuffer.SampleRate;
        int total = hold + (int)(7 * release);
        long s0 = AudioBuffer.ToSamples(start);
        double phase = 0, detunedPhase = 0;
        for (int i = 0; i < total; i++)
        {
            double t = (double)i / AudioBuffer.SampleRate;
            double env = i < attack ? Smooth((double)i / attack) : i < hold ? 1 : Math.Exp(-(i - hold) / release);
            double step = 2 * Math.PI * f * (1 + timbre.VibratoDepth * Math.Sin(2 * Math.PI * timbre.VibratoRate * t)) / AudioBuffer.SampleRate;
            phase += step;
            double v = Harmonics(phase, f, timbre.Harmonics);
            if (timbre.Detune != 0)
            {
                detunedPhase += step * (1 + timbre.Detune);
                v += Harmonics(detunedPhase, f, timbre.Harmonics);
            }
            b.Add(s0 + i, v * env * amp, pan);
        }
    }

    /// <summary>A plucked double-bass note.</summary>
    public static void Bass(AudioBuffer b, double start, double midi, double amp, double pan) =>
        Partials(b, start, Frequency(midi), amp, pan, 0.006, 1.8, [(1.0, 1.0, 0.7), (2.0, 0.35, 0.35), (3.0, 0.12, 0.2)]);

    /// <summary>A short burst of filtered noise: taps, rustles and wooden knocks.</summary>
    public static void Noise(AudioBuffer b, double start, double length, double amp, double pan, double brightness, int seed, double attack = 0.001)
    {
        var random = new Random(seed);
        long s0 = AudioBuffer.ToSamples(start);
        int n = AudioBuffer.ToSamples(length);
        int a = Math.Max(1, AudioBuffer.ToSamples(attack));
        double low = 0, low2 = 0;
        for (int i = 0; i < n; i++)
        {
            double white = random.NextDouble() * 2 - 1;
            low += brightness * (white - low);
            low2 += brightness * (low - low2);
            double env = i < a ? (double)i / a : Math.Pow(1 - (double)(i - a) / (n - a), 2);
            b.Add(s0 + i, low2 * env * amp, pan);
        }
    }

    /// <summary>A sine whose pitch glides from one midi note to another.</summary>
    public static void Glide(AudioBuffer b, double start, double fromMidi, double toMidi, double length, double amp, double pan)
    {
        long s0 = AudioBuffer.ToSamples(start);
        int n = AudioBuffer.ToSamples(length);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / n;
            phase += 2 * Math.PI * Frequency(fromMidi + (toMidi - fromMidi) * Smooth(x)) / AudioBuffer.SampleRate;
            double env = Math.Sin(Math.PI * x);
            b.Add(s0 + i, (Math.Sin(phase) + 0.2 * Math.Sin(2 * phase)) * env * env * amp, pan);
        }
    }

    /// <summary>A bell struck once, its partials tuned as a minor-third church bell (a hum an octave below);
    /// <paramref name="ring"/> scales how long they sound, so a short ring gives a metallic clack.</summary>
    public static void Bell(AudioBuffer b, double start, double midi, double amp, double pan, double ring = 1) =>
        Partials(b, start, Frequency(midi), amp, pan, 0.001, 0,
            [.. BellPartials.Select(p => (p.Ratio, p.Amp, p.Decay * ring))]);

    /// <summary>A kettledrum stroke: a low, nearly harmonic thud.</summary>
    public static void Timpani(AudioBuffer b, double start, double midi, double amp, double pan) =>
        Partials(b, start, Frequency(midi), amp, pan, 0.003, 0,
            [(1.0, 1.0, 0.9), (1.5, 0.45, 0.55), (1.99, 0.3, 0.45), (2.44, 0.18, 0.35), (2.9, 0.1, 0.25)]);

    /// <summary>A banjo pluck: bright and quickly gone, for a dance band's off-beat chords.</summary>
    public static void Banjo(AudioBuffer b, double start, double midi, double amp, double pan) =>
        Partials(b, start, Frequency(midi), amp, pan, 0.001, 0,
            [(1.0, 1.0, 0.35), (2.0, 0.9, 0.22), (3.0, 0.7, 0.15), (4.0, 0.5, 0.1), (5.0, 0.35, 0.08), (6.0, 0.25, 0.06), (7.0, 0.15, 0.05)]);

    private static readonly (double Ratio, double Amp, double Decay)[] BellPartials =
    [
        (0.5, 0.35, 3.2), (1.0, 1.0, 2.4), (1.19, 0.45, 1.8), (1.5, 0.22, 1.4), (2.0, 0.5, 1.3),
        (2.52, 0.2, 0.8), (2.67, 0.14, 0.7), (3.01, 0.12, 0.5), (4.16, 0.08, 0.35), (5.43, 0.05, 0.25),
    ];

    private static double Smooth(double x) => x * x * (3 - 2 * x);

    /// <summary>One sample of a tone of the given harmonic strengths; harmonics too high to sound cleanly are left out.</summary>
    private static double Harmonics(double phase, double f, double[] strengths)
    {
        double v = 0;
        for (int h = 0; h < strengths.Length && (h + 1) * f < 16000; h++) v += strengths[h] * Math.Sin((h + 1) * phase + h);
        return v;
    }

    private static void Partials(AudioBuffer b, double start, double f, double amp, double pan, double attack,
        double length, (double Ratio, double Amp, double Decay)[] partials, double release = double.MaxValue)
    {
        long s0 = AudioBuffer.ToSamples(start);
        int n = AudioBuffer.ToSamples(length + 3 * partials.Max(p => p.Decay));
        int a = Math.Max(1, AudioBuffer.ToSamples(attack));
        int r = release == double.MaxValue ? int.MaxValue : AudioBuffer.ToSamples(release);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / AudioBuffer.SampleRate;
            double env = i < a ? (double)i / a : 1;
            if (i > r) env *= Math.Exp(-(i - r) / (0.12 * AudioBuffer.SampleRate));
            if (i > r && env < 1e-4) break;
            double v = 0;
            foreach (var p in partials)
            {
                double freq = f * p.Ratio;
                if (freq > 16000) continue;
                v += p.Amp * Math.Exp(-t / p.Decay) * Math.Sin(2 * Math.PI * freq * t);
            }
            b.Add(s0 + i, v * env * amp, pan);
        }
    }
}
