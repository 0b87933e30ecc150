namespace Synth;

/// <summary>The music: loops, each written into a looping buffer so it repeats without a seam, and short tunes
/// played once, which end in silence.</summary>
public static partial class Music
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
                foreach (int note in NoteName.Chord(upper)) Instruments.Held(buffer, t, note, 6 * beat - 0.4, 0.012, -0.4, Timbre.Pad);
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
            foreach (int note in arpeggio.Take(3)) Instruments.Held(buffer, t, note, 4 * beat - 0.3, 0.008, 0.5, Timbre.Pad);
        }
        foreach (var (b, midi, beats) in NoteName.Phrase(melody))
            Instruments.Piano(buffer, b * beat, midi + 12, beats * beat * 0.95, 0.14, 0.05);
        Reverb.Apply(buffer, wet: 0.5, roomSize: 0.86);
        buffer.Normalise(0.7);
        return buffer;
    }

    /// <summary>Scenario theme: a lighthouse lamp room at dusk. A rocking figure of low strings in E minor over
    /// a drone and the swell of the sea, a high bell answering; 16 bars of 6/8 at 40 dotted crotchets a minute.</summary>
    public static AudioBuffer LampRoomDusk()
    {
        const double eighth = 0.5;
        (string Drone, string Rocking)[] bars =
        [
            ("E1 B1", "E3 B3 G3"), ("E1 B1", "E3 B3 G3"), ("E1 B1", "E3 C4 G3"), ("E1 B1", "E3 B3 G3"),
            ("E1 B1", "E3 C4 A3"), ("E1 B1", "E3 C4 A3"), ("E1 B1", "F3 C4 A3"), ("E1 B1", "D#3 B3 F#3"),
            ("E1 B1", "E3 B3 G3"), ("E1 B1", "G3 E4 B3"), ("C2 G2", "C3 E4 G3"), ("C2 G2", "C3 E4 G3"),
            ("A1 E2", "A2 C4 E3"), ("E1 B1", "F3 C4 A3"), ("B1 F#2", "D#3 A3 F#3"), ("E1 B1", "E3 B3 G3"),
        ];
        string bell =
            "-:6 B5:2 G5:1 F#5:3 -:6 -:6 -:6 C6:2 A5:1 E5:3 -:3 F5:3 -:6 " +
            "-:6 B5:2 G5:1 E6:3 -:6 -:6 -:6 C6:2 A5:1 F5:3 -:3 F#5:3 -:6";
        double bar = 6 * eighth;
        var buffer = new AudioBuffer(bars.Length * bar, looping: true);
        (int Eighth, int Voice, double Eighths)[] rocking = [(0, 0, 2), (2, 1, 1), (3, 2, 2), (5, 1, 1)];
        foreach (var (first, count) in Runs(bars.Select(b => b.Drone).ToArray()))
        {
            int[] drone = NoteName.Chord(bars[first].Drone);
            for (int v = 0; v < drone.Length; v++)
                Instruments.Held(buffer, first * bar - 1, drone[v], count * bar + 1, v == 0 ? 0.035 : 0.018, -0.3 + 0.6 * v, Timbre.Drone);
        }
        for (int i = 0; i < bars.Length; i++)
        {
            double t = i * bar;
            int[] chord = NoteName.Chord(bars[i].Rocking);
            foreach (var (at, voice, eighths) in rocking)
                Instruments.Held(buffer, t + at * eighth, chord[voice], eighths * eighth * 0.9, voice == 0 ? 0.05 : 0.035, 0.25 - 0.2 * voice, Timbre.Strings);
        }
        SeaSwells(buffer, 7, 0.45, seed: 100);
        foreach (var (e, midi, _) in NoteName.Phrase(bell))
        {
            Instruments.Bell(buffer, e * eighth, midi, 0.095, 0.4);
            Instruments.Bell(buffer, e * eighth + 0.02, midi + 12, 0.018, -0.2, ring: 0.5);
        }
        Reverb.Apply(buffer, wet: 0.55, roomSize: 0.88);
        buffer.Normalise(PeakCeiling, loudness: Loudness);
        return buffer;
    }

    /// <summary>Scenario theme: a smugglers' cove by night at high water. A pulse of low strings in D minor grows
    /// through the loop; a concertina's reed answers, then holds chords over a high, thin line and kettledrums;
    /// 20 bars of 4/4 at 100 beats a minute.</summary>
    public static AudioBuffer CoveAtHighWater()
    {
        const double eighth = 0.3;
        (string Bass, string Reed)[] bars =
        [
            ("D2", ""), ("D2", ""), ("Bb1", ""), ("A1", ""),
            ("D2", ""), ("D2", ""), ("Bb1", ""), ("A1", ""),
            ("G1", ""), ("G1", ""), ("D2", ""), ("D2", ""),
            ("Bb1", "D4 F4 Bb4"), ("C2", "E4 G4 C5"), ("A1", "C#4 E4 A4"), ("A1", "E4 A4 C#5"),
            ("D2", "D4 F4 A4"), ("Eb2", "Eb4 G4 Bb4"), ("A1", "C#4 E4 A4"), ("A1", "E4 G4 C#5"),
        ];
        string reedTune =
            "A4:2 D5:3 E5:1 F5:2 E5:2 D5:2 -:4 F4:2 Bb4:3 C5:1 D5:2 C#5:6 -:2 " +
            "D5:2 G5:3 F5:1 D5:2 Bb4:4 -:4 A4:2 D5:2 F5:2 A5:2 G5:2 F5:2 E5:4";
        string high = "A5:16 Bb5:8 A5:12 Bb5:4 A5:8";
        double bar = 8 * eighth;
        var buffer = new AudioBuffer(bars.Length * bar, looping: true);
        var pulse = Timbre.Strings with { Attack = 0.015, Release = 0.045 };
        for (int i = 0; i < bars.Length; i++)
        {
            double t = i * bar;
            double growth = (double)i / (bars.Length - 1);
            int bass = NoteName.ToMidi(bars[i].Bass);
            for (int e = 0; e < 8; e++)
            {
                double accent = e is 0 or 3 or 6 ? 1 : 0.6;
                double amp = (0.05 + 0.04 * growth) * accent;
                Instruments.Held(buffer, t + e * eighth, bass + 12, eighth * 0.5, amp, -0.2, pulse);
                if (i >= 8) Instruments.Held(buffer, t + e * eighth, bass, eighth * 0.5, amp * 0.6, 0.1, pulse);
            }
            foreach (int note in NoteName.Chord(bars[i].Reed))
                Instruments.Held(buffer, t, note, bar - 0.1, 0.02 + 0.015 * growth, 0.35, Timbre.Reed);
            if (i >= 8) Instruments.Timpani(buffer, t, bass + 12, 0.16 + 0.12 * growth, -0.1);
            if (i >= 16) Instruments.Timpani(buffer, t + 4 * eighth, bass + 12, 0.2, -0.1);
        }
        // The loop falls back to its quiet start on one deep stroke, so the drop sounds meant.
        Instruments.Timpani(buffer, 0, NoteName.ToMidi("D2"), 0.3, -0.1);
        foreach (var (b, midi, beats) in NoteName.Phrase(reedTune))
            Instruments.Held(buffer, 4 * bar + b * eighth, midi, beats * eighth * 0.92, 0.045, 0.3, Timbre.Reed);
        foreach (var (b, midi, beats) in NoteName.Phrase(high))
            Instruments.Held(buffer, 8 * bar + b * eighth * 2, midi, beats * eighth * 2, 0.018, -0.4, Timbre.Strings with { Attack = 2 });
        SeaSwells(buffer, 6, 0.35, seed: 200);
        Reverb.Apply(buffer, wet: 0.35, roomSize: 0.84);
        buffer.Normalise(PeakCeiling, loudness: Loudness);
        return buffer;
    }

    /// <summary>Scenario theme: an empty post office at night. The office clock ticks and tocks under low piano chords
    /// in E minor; a lone piano line, then the same line an octave up over held strings, as if someone were still
    /// at work in the back; 16 bars of 4/4 at 66 beats a minute.</summary>
    public static AudioBuffer TheNightPost()
    {
        const double beat = 60.0 / 66;
        (string Bass, string Chord)[] bars =
        [
            ("E2", "G3 B3 E4"), ("E2", "G3 B3 E4"), ("G2", "G3 B3 D4"), ("E2", "G3 B3 E4"),
            ("A1", "A3 C4 E4"), ("A1", "A3 C4 E4"), ("B1", "A3 B3 D#4"), ("B1", "F#3 A3 D#4"),
            ("C2", "G3 C4 E4"), ("A1", "A3 C4 E4"), ("D2", "F#3 A3 D4"), ("E2", "G3 B3 E4"),
            ("A1", "A3 C4 E4"), ("C2", "G3 C4 E4"), ("A1", "A3 C4 E4"), ("B1", "F#3 A3 D#4"),
        ];
        string firstLine = "-:4 -:2 B4:1 E5:1 G5:3 F#5:1 E5:2 B4:2 C5:3 B4:1 A4:2 E5:2 D#5:4 B4:2 -:2";
        string secondLine = "E5:2 G5:2 A5:3 G5:1 F#5:2 D5:2 E5:2 B4:2 C5:2 E5:2 G5:2 E5:1 D5:1 C5:3 A4:1 F#4:2 B4:2";
        double bar = 4 * beat;
        var buffer = new AudioBuffer(bars.Length * bar, looping: true);
        for (int i = 0; i < bars.Length; i++)
        {
            double t = i * bar;
            int bass = NoteName.ToMidi(bars[i].Bass);
            Instruments.Bass(buffer, t, bass, 0.22, -0.15);
            int[] chord = NoteName.Chord(bars[i].Chord);
            foreach (int note in chord)
            {
                Instruments.Piano(buffer, t + beat, note, beat * 1.6, 0.045, -0.25);
                Instruments.Piano(buffer, t + 3 * beat, note, beat * 0.9, 0.035, -0.25);
            }
            if (i >= 8)
                foreach (int note in chord) Instruments.Held(buffer, t, note + 12, bar - 0.15, 0.012, 0.3, Timbre.Strings with { Attack = 0.8 });
            // the clock: a bright tick and a duller tock on alternate beats
            for (int b = 0; b < 4; b++)
                Instruments.Noise(buffer, t + b * beat, 0.03, b % 2 == 0 ? 0.05 : 0.035, b % 2 == 0 ? 0.45 : 0.35, b % 2 == 0 ? 0.6 : 0.3, 300 + b, attack: 0.002);
        }
        foreach (var (b, midi, beats) in NoteName.Phrase(firstLine))
            Instruments.Piano(buffer, b * beat, midi, beats * beat * 0.95, 0.12, 0.15);
        foreach (var (b, midi, beats) in NoteName.Phrase(secondLine))
        {
            Instruments.Piano(buffer, 8 * bar + b * beat, midi, beats * beat * 0.95, 0.11, 0.15);
            Instruments.MusicBox(buffer, 8 * bar + b * beat + 0.01, midi + 12, 0.03, 0.4);
        }
        Reverb.Apply(buffer, wet: 0.4, roomSize: 0.8);
        buffer.Normalise(PeakCeiling, loudness: Loudness);
        return buffer;
    }

    /// <summary>Played once from a wind-up gramophone: a 1920s dance-band waltz in F, saxophones over piano, banjo,
    /// bass and brushes, 16 bars at 150 beats a minute ending on one chord.</summary>
    public static AudioBuffer GramophoneWaltz()
    {
        const double beat = 0.4, needleDown = 0.8;
        string[] bars = ["F", "F", "C7", "C7", "C7", "C7", "F", "F", "F", "F7", "Bb", "Bbm", "F/C", "C7", "F", "F"];
        var chords = new Dictionary<string, (string Bass, string Upper)>
        {
            ["F"] = ("F2 C2", "A3 C4 F4"), ["C7"] = ("C2 G1", "G3 Bb3 E4"), ["F7"] = ("F2 Eb2", "A3 Eb4 F4"),
            ["Bb"] = ("Bb1 F2", "Bb3 D4 F4"), ["Bbm"] = ("Bb1 F2", "Bb3 Db4 F4"), ["F/C"] = ("C2 C2", "A3 C4 F4"),
        };
        string melody =
            "A4:1 C5:1 F5:1 A5:2 G5:1 G5:3 E5:1 F5:1 G5:1 Bb5:2 A5:1 G5:3 F5:1 E5:1 F5:1 C5:3 " +
            "A4:1 C5:1 F5:1 A5:2 G5:1 F5:2 D5:1 Db5:3 C5:2 A4:1 Bb4:1 E5:1 G5:1 F5:2 C5:1 F5:1";
        var buffer = new AudioBuffer(needleDown + bars.Length * 3 * beat + 1.8, looping: false);
        for (int i = 0; i < bars.Length; i++)
        {
            double t = needleDown + i * 3 * beat;
            var (bassNotes, upper) = chords[bars[i]];
            Instruments.Bass(buffer, t, NoteName.Chord(bassNotes)[i % 2], 0.32, 0);
            Instruments.Noise(buffer, t, 0.2, 0.5, 0, 0.45, 300 + i, attack: 0.05);
            if (i == bars.Length - 1)
            {
                // The band stops together on the last downbeat.
                foreach (int note in NoteName.Chord(upper)) Instruments.Piano(buffer, t, note, 3 * beat, 0.1, 0);
                continue;
            }
            for (int offbeat = 1; offbeat <= 2; offbeat++)
            {
                double at = t + offbeat * beat;
                foreach (int note in NoteName.Chord(upper))
                {
                    Instruments.Piano(buffer, at, note, beat * 0.5, 0.07, -0.2);
                    Instruments.Banjo(buffer, at + 0.008 * (note % 3), note + 12, 0.035, 0.2);
                }
                Instruments.Noise(buffer, at, 0.12, 0.35, 0, 0.5, 400 + 2 * i + offbeat, attack: 0.03);
            }
        }
        double lastDownbeat = (bars.Length - 1) * 3;
        foreach (var (b, midi, beats) in NoteName.Phrase(melody))
        {
            double length = b >= lastDownbeat ? 2 * beat : beats * beat * 0.9;
            Instruments.Held(buffer, needleDown + b * beat, midi, length, 0.09, 0.1, Timbre.Saxophone);
            Instruments.Held(buffer, needleDown + b * beat, midi - 12, length, 0.045, -0.1, Timbre.Saxophone);
        }
        Reverb.Apply(buffer, wet: 0.25, roomSize: 0.75);
        Gramophone.Apply(buffer, surface: 0.3, seed: 78);
        return FinishOnce(buffer);
    }

    /// <summary>Played once from an old keeper's concertina: a slow sea air in D dorian, the tune over held chords,
    /// the bellows swelling each phrase; 9 bars of 3/4 at 76 beats a minute.</summary>
    public static AudioBuffer ConcertinaAir()
    {
        const double beat = 60.0 / 76, lead = 0.3;
        (string Chord, double Bellows)[] bars =
        [
            ("D3 A3", 0.8), ("D3 A3", 0.9), ("C3 G3", 1), ("A2 E3", 0.85), ("D3 A3", 0.85),
            ("C3 G3", 1), ("G2 D3", 1.05), ("A2 E3", 0.9), ("D3 A3 D4", 0.8),
        ];
        string melody =
            "A4:1 D5:1.5 E5:0.5 F5:2 E5:0.5 D5:0.5 E5:1 C5:1.5 A4:0.5 G4:1 A4:2 " +
            "A4:1 D5:1 F5:1 G5:1.5 F5:0.5 E5:1 D5:1 B4:1 G4:1 A4:1 C5:1 E5:1 D5:3";
        var buffer = new AudioBuffer(lead + bars.Length * 3 * beat + 1.2, looping: false);
        for (int i = 0; i < bars.Length; i++)
            foreach (int note in NoteName.Chord(bars[i].Chord))
                Instruments.Held(buffer, lead + i * 3 * beat, note, 3 * beat - 0.12, 0.035 * bars[i].Bellows, -0.25, Timbre.Reed);
        foreach (var (b, midi, beats) in NoteName.Phrase(melody))
        {
            double bellows = bars[(int)(b / 3)].Bellows;
            Instruments.Held(buffer, lead + b * beat, midi, beats * beat * 0.96, 0.075 * bellows, 0.2, Timbre.Reed);
        }
        Reverb.Apply(buffer, wet: 0.3, roomSize: 0.78);
        return FinishOnce(buffer);
    }

    /// <summary>Scenario theme: a memorial evening on the Front. A town band's slow hymn in G minor, horns over
    /// low reeds, a ship's bell tolling on the first beat of every other bar and the sea under it all; 16 bars of
    /// 4/4 at 60 beats a minute.</summary>
    public static AudioBuffer TheElevenBells()
    {
        const double beat = 1.0;
        (string Bass, string Chord)[] bars =
        [
            ("G2", "G3 Bb3 D4"), ("Eb2", "G3 Bb3 Eb4"), ("C2", "G3 C4 Eb4"), ("D2", "F#3 A3 D4"),
            ("G2", "G3 Bb3 D4"), ("F2", "F3 A3 C4"), ("Bb1", "F3 Bb3 D4"), ("D2", "F#3 A3 C4"),
            ("Eb2", "G3 Bb3 Eb4"), ("Bb1", "F3 Bb3 D4"), ("C2", "G3 C4 Eb4"), ("G2", "G3 Bb3 D4"),
            ("Eb2", "G3 C4 Eb4"), ("C2", "G3 C4 Eb4"), ("D2", "F#3 A3 D4"), ("D2", "F#3 A3 C4"),
        ];
        string hymn =
            "D5:2 Bb4:1 G4:1 A4:2 Bb4:1 C5:1 Bb4:2 A4:1 G4:1 F#4:4 " +
            "G4:2 Bb4:1 D5:1 C5:2 A4:1 F4:1 Bb4:2 C5:1 D5:1 A4:4 " +
            "Bb4:2 Eb5:1 D5:1 D5:2 C5:1 Bb4:1 C5:2 Eb5:1 D5:1 Bb4:4 " +
            "G4:2 C5:1 Bb4:1 A4:1 G4:1 A4:2 G4:3 A4:1 F#4:2 -:2";
        double bar = 4 * beat;
        var buffer = new AudioBuffer(bars.Length * bar, looping: true);
        var horn = Timbre.Saxophone with { Attack = 0.12, Release = 0.3 };
        for (int i = 0; i < bars.Length; i++)
        {
            double t = i * bar;
            int bass = NoteName.ToMidi(bars[i].Bass);
            Instruments.Held(buffer, t, bass, bar * 0.96, 0.05, -0.25, Timbre.Reed);
            Instruments.Held(buffer, t, bass + 12, bar * 0.96, 0.025, -0.1, Timbre.Strings);
            foreach (int note in NoteName.Chord(bars[i].Chord))
            {
                Instruments.Held(buffer, t, note, 2 * beat * 0.94, 0.022, 0.2, horn);
                Instruments.Held(buffer, t + 2 * beat, note, 2 * beat * 0.94, 0.018, 0.2, horn);
            }
            if (i % 2 == 0)
            {
                // The ship's bell: one low stroke, its hum ringing on under the next bar.
                Instruments.Bell(buffer, t, NoteName.ToMidi("G4"), 0.11, -0.45, ring: 1.6);
                Instruments.Bell(buffer, t + 0.01, NoteName.ToMidi("G3"), 0.05, -0.45, ring: 2);
            }
        }
        foreach (var (b, midi, beats) in NoteName.Phrase(hymn))
        {
            Instruments.Held(buffer, b * beat, midi, beats * beat * 0.93, 0.07, 0.05, horn);
            Instruments.Held(buffer, b * beat, midi - 12, beats * beat * 0.93, 0.03, -0.05, Timbre.Strings);
        }
        SeaSwells(buffer, 8, 0.3, seed: 600);
        Reverb.Apply(buffer, wet: 0.45, roomSize: 0.86);
        buffer.Normalise(PeakCeiling, loudness: Loudness);
        return buffer;
    }

    /// <summary>The weighted level every newer piece is brought to: that of the menu music, so a theme is as loud as what it follows.</summary>
    private const double Loudness = 0.118;

    /// <summary>The loudest a newer piece may peak at, leaving the encoder a little headroom.</summary>
    private const double PeakCeiling = 0.9;

    /// <summary>Waves spread evenly round a loop: a low surge rising and falling, and the hiss of its wash as it breaks.</summary>
    private static void SeaSwells(AudioBuffer buffer, int waves, double amp, int seed)
    {
        double seconds = (double)buffer.Length / AudioBuffer.SampleRate;
        for (int w = 0; w < waves; w++)
        {
            double t = w * seconds / waves, pan = w % 2 == 0 ? -0.5 : 0.5;
            Instruments.Noise(buffer, t, 8, 5 * amp, pan, 0.03, seed + w, attack: 3.2);
            Instruments.Noise(buffer, t + 2.6, 4.5, 1.2 * amp, -pan, 0.08, seed + 50 + w, attack: 1.2);
        }
    }

    /// <summary>Runs of equal neighbours: (index of the first, how many).</summary>
    private static IEnumerable<(int First, int Count)> Runs(string[] values)
    {
        for (int first = 0; first < values.Length;)
        {
            int count = 1;
            while (first + count < values.Length && values[first + count] == values[first]) count++;
            yield return (first, count);
            first += count;
        }
    }

    private static AudioBuffer FinishOnce(AudioBuffer buffer)
    {
        buffer.Normalise(PeakCeiling, loudness: Loudness);
        buffer.FadeEdges(0.3, 0.3);
        return buffer;
    }
}
