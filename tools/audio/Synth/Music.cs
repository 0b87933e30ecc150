namespace Synth;

/// <summary>The music loops. Each is written into a looping buffer, so it repeats without a seam.</summary>
public static class Music
{
    /// <summary>Menu music: a slow music-box waltz in A minor over a soft piano, 24 bars at 84 beats a minute.</summary>
    public static AudioBuffer TheWatchingEye()
    {
        const double bpm = 84;
        double beat = 60 / bpm;
        string[] bars =
        [
            "Am", "Am", "Dm", "Dm", "G", "G", "C", "E7",
            "F", "F", "C", "C", "Dm", "Dm", "E7", "E7",
            "Am", "Am", "Dm", "Dm", "F", "E7", "Am", "E7",
        ];
        string melody =
            "E5:2 C5:1 A4:2 B4:0.5 C5:0.5 D5:2 F5:1 A5:2 G5:0.5 F5:0.5 D5:2 B4:1 G4:2 A4:0.5 B4:0.5 C5:1 E5:1 G5:1 G#5:2 E5:1 " +
            "A5:2 F5:1 C5:2 F5:1 E5:2 G5:1 C6:2 B5:0.5 A5:0.5 F5:2 D5:1 A5:1 G5:1 F5:1 E5:1 G#5:1 B5:1 D6:2 B5:1 " +
            "C6:2 A5:1 E5:2 A5:1 F5:2 D5:1 A4:2 D5:1 C5:1 F5:1 A5:1 G#5:2 B5:1 A5:3 E5:1 D5:1 B4:1";
        var chords = new Dictionary<string, (string Bass, string Upper)>
        {
            ["Am"] = ("A2", "A3 C4 E4"), ["Dm"] = ("D3", "A3 D4 F4"), ["G"] = ("G2", "B3 D4 G4"),
            ["C"] = ("C3", "G3 C4 E4"), ["E7"] = ("E2", "G#3 B3 D4"), ["F"] = ("F2", "A3 C4 F4"),
        };
        var buffer = new AudioBuffer(bars.Length * 3 * beat, looping: true);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            double t = bar * 3 * beat;
            var (bass, upper) = chords[bars[bar]];
            Instruments.Bass(buffer, t, NoteName.ToMidi(bass), 0.30, -0.2);
            Instruments.Piano(buffer, t, NoteName.ToMidi(bass) + 12, beat * 0.9, 0.10, -0.2);
            foreach (int note in NoteName.Chord(upper))
            {
                Instruments.Piano(buffer, t + beat, note, beat * 0.6, 0.07, 0.15);
                Instruments.Piano(buffer, t + 2 * beat, note, beat * 0.6, 0.06, 0.15);
            }
            if (bar % 2 == 0)
                foreach (int note in NoteName.Chord(upper)) Instruments.Pad(buffer, t, note, 6 * beat - 0.4, 0.012, -0.4);
        }
        foreach (var (b, midi, _) in NoteName.Phrase(melody))
        {
            Instruments.MusicBox(buffer, b * beat, midi, 0.16, 0.3);
            Instruments.MusicBox(buffer, b * beat + 0.012, midi + 12, 0.025, 0.5);
        }
        Reverb.Apply(buffer, wet: 0.45, roomSize: 0.84);
        buffer.Normalise(0.7);
        return buffer;
    }

    /// <summary>Scenario theme: slow, thoughtful piano arpeggios in D minor under a sparse melody, 16 bars at 72 beats a minute.</summary>
    public static AudioBuffer LowTideLedger()
    {
        const double bpm = 72;
        double beat = 60 / bpm;
        (string Bass, string Arpeggio)[] bars =
        [
            ("D2", "A3 D4 E4 F4"), ("Bb1", "F3 A3 D4 F4"), ("F2", "C4 E4 F4 A4"), ("C2", "G3 C4 D4 E4"),
            ("D2", "A3 D4 F4 A4"), ("G1", "F3 Bb3 D4 G4"), ("Bb1", "F3 Bb3 D4 F4"), ("A1", "E3 A3 C#4 E4"),
            ("D2", "A3 D4 E4 F4"), ("Bb1", "F3 A3 D4 F4"), ("F2", "C4 E4 F4 A4"), ("C2", "G3 C4 E4 G4"),
            ("G1", "D3 G3 Bb3 D4"), ("Bb1", "F3 Bb3 D4 F4"), ("A1", "E3 A3 D4 E4"), ("A1", "E3 G3 C#4 E4"),
        ];
        string melody =
            "-:2 A4:1 D5:1 D5:3 F5:1 C5:4 -:2 G4:1 A4:1 " +
            "F4:3 D4:1 D5:2 Bb4:2 A4:4 E4:2 C#5:2 " +
            "-:2 A4:1 D5:1 F5:3 D5:1 C5:3 A4:1 G4:2 E4:2 " +
            "D4:3 G4:1 F4:4 E4:3 A4:1 -:4";
        var buffer = new AudioBuffer(bars.Length * 4 * beat, looping: true);
        int[] pattern = [0, 1, 2, 3, 2, 1, 2, 3];
        for (int bar = 0; bar < bars.Length; bar++)
        {
            double t = bar * 4 * beat;
            int bass = NoteName.ToMidi(bars[bar].Bass);
            int[] arpeggio = NoteName.Chord(bars[bar].Arpeggio);
            Instruments.Piano(buffer, t, bass + 12, 4 * beat, 0.16, -0.3);
            Instruments.Piano(buffer, t, bass + 24, 4 * beat, 0.07, -0.3);
            for (int i = 0; i < pattern.Length; i++)
                Instruments.Piano(buffer, t + i * beat / 2, arpeggio[pattern[i]], beat * 0.9, i == 0 ? 0.09 : 0.065, 0.2 - 0.05 * pattern[i]);
            foreach (int note in arpeggio.Take(3)) Instruments.Pad(buffer, t, note, 4 * beat - 0.3, 0.008, 0.5);
        }
        foreach (var (b, midi, beats) in NoteName.Phrase(melody))
            Instruments.Piano(buffer, b * beat, midi + 12, beats * beat * 0.95, 0.14, 0.05);
        Reverb.Apply(buffer, wet: 0.5, roomSize: 0.86);
        buffer.Normalise(0.7);
        return buffer;
    }
}
