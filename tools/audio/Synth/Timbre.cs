namespace Synth;

/// <summary>The sound of a held voice: its harmonic strengths, how long it takes to swell in and to die away
/// (seconds), its vibrato, and a second voice of equal strength tuned <see cref="Detune"/> sharp (none when 0),
/// whose slow beating gives reeds, bowed sections and drones their shimmer.</summary>
public sealed record Timbre(double[] Harmonics, double Attack, double Release, double VibratoDepth, double VibratoRate, double Detune = 0)
{
    /// <summary>A slow, breathy pad for chords held under a melody.</summary>
    public static Timbre Pad { get; } = new([1, 0.45, 0.22, 0.12, 0.06], 1.2, 0.35, 0.0025, 4.6);

    /// <summary>A low, dark drone that swells like a sea swell and wanders a little in pitch.</summary>
    public static Timbre Drone { get; } = new([1, 0.5, 0.28, 0.14, 0.07], 4, 2.5, 0.0012, 0.2, 0.0009);

    /// <summary>A bowed string section: a bright sawtooth with vibrato.</summary>
    public static Timbre Strings { get; } = new(Enumerable.Range(1, 10).Select(n => 1.0 / n).ToArray(), 0.12, 0.18, 0.004, 5.2, 0.0015);

    /// <summary>A free reed as in a concertina: rich in harmonics, quick to speak, no vibrato.</summary>
    public static Timbre Reed { get; } = new([1, 0.8, 0.55, 0.42, 0.3, 0.22, 0.14, 0.09, 0.05, 0.03], 0.04, 0.08, 0, 0, 0.0011);

    /// <summary>A dance-band saxophone: a warm reed with a quick, wide vibrato.</summary>
    public static Timbre Saxophone { get; } = new([1, 0.7, 0.5, 0.36, 0.26, 0.16, 0.1, 0.06], 0.035, 0.1, 0.006, 5.6);
}
