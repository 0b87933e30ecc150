/*
 * Composes one looping theme from a chord table and a melody string. A first pass walks the bars
 * and lays down bass, chords, drum and kettledrum; a second places the melody by its own beat
 * count. The two meet only in the shared buffer, so the melody's lengths must add up to four beats
 * for each bar, 64 in all. Sea noise, reverb and levelling follow, in that order.
 */
namespace Synth;

public static partial class Music
{
    /// <summary>Scenario theme: Regatta Day on the fish quay. A brisk melodeon hornpipe in G over an oom-pah bass,
    /// a side drum and the harbour's swell, 16 bars at 112 beats a minute, turning on D7 back to its start.</summary>
    public static AudioBuffer RegattaDay()
    {
        const double bpm = 112;
        double beat = 60 / bpm;
        string[] bars = ["G", "G", "C", "G", "D7", "D7", "G", "G", "C", "C", "G", "Em", "Am", "D7", "G", "D7"];
        var chords = new Dictionary<string, (string Bass, string Upper)>
        {
            // Each chord used in bars needs an entry here with two bass notes, one for the first
            // beat and one for the third.
            ["G"] = ("G2 D2", "B3 D4 G4"), ["C"] = ("C2 G2", "C4 E4 G4"), ["D7"] = ("D2 A1", "C4 F#4 A4"),
            ["Em"] = ("E2 B1", "B3 E4 G4"), ["Am"] = ("A1 E2", "C4 E4 A4"),
        };
        string melody =
            "D5:1 B4:0.5 G4:0.5 B4:1 D5:1 G5:1.5 F#5:0.5 E5:1 D5:1 E5:1 C5:0.5 E5:0.5 G5:1 E5:1 D5:3 -:1 " +
            "C5:1 A4:0.5 C5:0.5 F#5:1 A5:1 G5:1 F#5:0.5 E5:0.5 D5:1 C5:1 B4:1 D5:1 G5:1 B5:1 A5:0.5 G5:0.5 F#5:0.5 G5:0.5 D5:2 " +
            "E5:1 G5:0.5 E5:0.5 C5:1 E5:1 G5:1.5 A5:0.5 G5:1 E5:1 D5:1 B4:0.5 D5:0.5 G5:1 D5:1 E5:2 B4:1 G4:1 " +
            "A4:1 C5:0.5 E5:0.5 A5:1 G5:1 F#5:1 E5:0.5 D5:0.5 C5:1 A4:1 G4:1 B4:1 D5:1 G5:1 F#5:1 A5:1 -:1 D5:1";
        var buffer = new AudioBuffer(bars.Length * 4 * beat, looping: true);
        // The short attack and release keep the off-beat chords, held for about 0.21 s, crisp and
        // separate.
        var chord = Timbre.Reed with { Attack = 0.01, Release = 0.06 };
        for (int bar = 0; bar < bars.Length; bar++)
        {
            double t = bar * 4 * beat;
            var (bassNotes, upper) = chords[bars[bar]];
            int[] bass = NoteName.Chord(bassNotes);
            for (int b = 0; b < 4; b++)
            {
                double at = t + b * beat;
                if (b % 2 == 0)
                {
                    Instruments.Bass(buffer, at, bass[b / 2], 0.26, -0.15);
                }
                else
                {
                    foreach (int note in NoteName.Chord(upper)) Instruments.Held(buffer, at, note, beat * 0.4, 0.022, 0.25, chord);
                }

                // The side drum: a tap on every beat, a roll into each fourth bar.
                Instruments.Noise(buffer, at, 0.05, b % 2 == 1 ? 0.11 : 0.07, 0.1, 0.8, 700 + bar * 4 + b);
                // Bars count from 0, so the three extra strokes, each louder than the last, close
                // bars 3, 7, 11 and 15 and lead into the next group or back to the start.
                if (bar % 4 == 3 && b == 3)
                    for (int r = 1; r < 4; r++) Instruments.Noise(buffer, at + r * beat / 4, 0.04, 0.05 + 0.015 * r, 0.1, 0.8, 900 + bar * 4 + r);
            }
            if (bar % 4 == 0) Instruments.Timpani(buffer, t, bass[0] + 12, 0.14, -0.1);
        }
        foreach (var (b, midi, beats) in NoteName.Phrase(melody))
        {
            // Holding 0.85 of the written length leaves a small gap between notes, so repeated
            // pitches are heard as separate.
            Instruments.Held(buffer, b * beat, midi, beats * beat * 0.85, 0.06, 0.05, Timbre.Reed);
            Instruments.Held(buffer, b * beat, midi - 12, beats * beat * 0.85, 0.018, 0.05, Timbre.Reed);
        }
        // Five waves in about 34 s start 6.9 s apart and surge for 8 s, so they overlap.
        SeaSwells(buffer, 5, 0.25, seed: 300);
        Reverb.Apply(buffer, wet: 0.22, roomSize: 0.7);
        // No edge fade follows, since it would leave a dip at each repeat.
        buffer.Normalise(PeakCeiling, loudness: Loudness);
        return buffer;
    }
}
