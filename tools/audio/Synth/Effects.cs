/*
 * Renders short one-shot sounds on demand, looked up by name. Each dictionary entry is a function,
 * so nothing is synthesised until it is called, and each call builds a new buffer. An entry hands
 * Make a length, a peak and a recipe; the recipe layers notes and noise at times in seconds, and
 * Make then adds the room and sets the level. Noise seeds are fixed numbers, so a recipe draws the
 * same noise on each run.
 */
namespace Synth;

/// <summary>The named sound effects: short, soft, mostly under a second, in the music's timbres.</summary>
public static class Effects
{
    /// <summary>Every effect by the sound manager's name, with its recipe.</summary>
    public static IReadOnlyDictionary<string, Func<AudioBuffer>> All { get; } = new Dictionary<string, Func<AudioBuffer>>
    {
        ["buttonClick"] = () => Make(0.12, 0.35, b => WoodTap(b, 0, 84, 0.8)),
        ["panelToggleArrowClick"] = () => Make(0.35, 0.35, b =>
        {
            // The noise swells for 0.08 s and is almost gone when the tap lands at 0.2 s, so the
            // slide seems to end in the knock.
            Instruments.Noise(b, 0, 0.22, 0.6, 0, 0.08, 7, attack: 0.08);
            WoodTap(b, 0.2, 79, 0.7);
        }),
        ["hotspotClick"] = () => Make(0.45, 0.4, b =>
        {
            Instruments.MusicBox(b, 0, NoteName.ToMidi("A5"), 0.6, 0);
            Instruments.MusicBox(b, 0.05, NoteName.ToMidi("E6"), 0.35, 0);
        }, reverb: 0.25),
        ["hintCollected"] = () => Make(0.8, 0.45, b =>
        {
            Instruments.MusicBox(b, 0, NoteName.ToMidi("E6"), 0.6, -0.2);
            Instruments.MusicBox(b, 0.09, NoteName.ToMidi("B6"), 0.5, 0.2);
            Instruments.MusicBox(b, 0.18, NoteName.ToMidi("E7"), 0.25, 0);
        }, reverb: 0.3),
        ["roomChange"] = () => Make(0.7, 0.35, b =>
        {
            Instruments.Noise(b, 0, 0.6, 0.7, 0, 0.05, 11, attack: 0.25);
            WoodTap(b, 0.12, 60, 0.35);
            WoodTap(b, 0.42, 58, 0.3);
        }),
        ["closeDialog"] = () => Make(0.35, 0.35, b =>
        {
            Instruments.Noise(b, 0, 0.16, 0.5, 0, 0.25, 13, attack: 0.02);
            Instruments.Glide(b, 0.02, 72, 62, 0.22, 0.5, 0);
        }),
        ["solverIncorrect"] = () => Make(0.65, 0.4, b =>
        {
            Instruments.Piano(b, 0, NoteName.ToMidi("E4"), 0.22, 0.6, 0);
            Instruments.Piano(b, 0.2, NoteName.ToMidi("C4"), 0.3, 0.6, 0);
            Instruments.Piano(b, 0.2, NoteName.ToMidi("F#3"), 0.3, 0.35, 0);
        }, reverb: 0.2),
        ["solverAlmostCorrect"] = () => Make(0.65, 0.4, b =>
        {
            Instruments.Piano(b, 0, NoteName.ToMidi("D5"), 0.2, 0.6, 0);
            Instruments.Piano(b, 0.16, NoteName.ToMidi("A5"), 0.35, 0.55, 0);
            Instruments.Piano(b, 0.16, NoteName.ToMidi("E5"), 0.35, 0.3, 0);
        }, reverb: 0.25),
        ["solverFullyCorrect"] = () => Make(1.1, 0.45, b =>
        {
            string[] notes = ["C5", "E5", "G5", "C6"];
            for (int i = 0; i < notes.Length; i++)
            {
                // The pan steps from -0.3 to 0.3 over the four notes, so the arpeggio crosses from
                // one side to the other, each note doubled by a piano an octave below.
                Instruments.MusicBox(b, i * 0.08, NoteName.ToMidi(notes[i]), 0.5, -0.3 + 0.2 * i);
                Instruments.Piano(b, i * 0.08, NoteName.ToMidi(notes[i]) - 12, 0.6, 0.25, 0);
            }
        }, reverb: 0.35),
        ["solverToggle"] = () => Make(0.12, 0.3, b => WoodTap(b, 0, 91, 0.7)),
        ["scenarioComplete"] = () => Make(3.0, 0.5, b =>
        {
            // Lengths are in beats of 0.3 s: the last note starts at beat 3.5, or 1.05 s, and the
            // phrase ends at 1.65 s.
            string phrase = "G4:0.5 C5:0.5 E5:0.5 G5:1 E5:0.5 G5:0.5 C6:2";
            foreach (var (beat, midi, beats) in NoteName.Phrase(phrase))
            {
                Instruments.MusicBox(b, beat * 0.3, midi + 12, 0.45, 0.2);
                Instruments.Piano(b, beat * 0.3, midi, beats * 0.3, 0.35, -0.1);
            }
            // The pad enters 0.3 s into the last melody note and holds until 2.35 s, leaving the
            // rest of the 3 s for its release and the reverb.
            foreach (int note in NoteName.Chord("C3 G3 C4 E4")) Instruments.Held(b, 1.35, note, 1.0, 0.05, 0, Timbre.Pad);
        }, reverb: 0.45),
        ["negativeResult"] = () => Make(0.3, 0.35, b =>
        {
            Instruments.Glide(b, 0, 50, 45, 0.22, 0.8, 0);
            WoodTap(b, 0, 55, 0.3);
        }),
        ["missing"] = () => Make(0.6, 0.35, b =>
        {
            Instruments.MusicBox(b, 0, NoteName.ToMidi("E5"), 0.5, 0);
            Instruments.MusicBox(b, 0.16, NoteName.ToMidi("G5"), 0.35, 0);
            Instruments.MusicBox(b, 0.16, NoteName.ToMidi("C#5"), 0.25, 0);
        }, reverb: 0.3),
        ["timeSwitch"] = () => Make(0.95, 0.4, b =>
        {
            // The taps fall at 0, 0.11, 0.22 and 0.33 s, alternating high and low, and the chime
            // at 0.46 s comes in close to where a fifth would.
            for (int i = 0; i < 4; i++) WoodTap(b, i * 0.11, i % 2 == 0 ? 91 : 86, 0.45);
            Instruments.Noise(b, 0.1, 0.55, 0.35, 0, 0.12, 17, attack: 0.3);
            Instruments.MusicBox(b, 0.46, NoteName.ToMidi("D6"), 0.45, 0);
            Instruments.MusicBox(b, 0.46, NoteName.ToMidi("A5"), 0.3, 0);
        }, reverb: 0.35),
        ["sfx_GameOpening"] = () => Make(2.2, 0.45, b =>
        {
            Instruments.Noise(b, 0, 1.2, 0.25, 0, 0.03, 19, attack: 0.6);
            string[] notes = ["A4", "E5", "A5", "C6", "E6"];
            for (int i = 0; i < notes.Length; i++) Instruments.MusicBox(b, 0.3 + i * 0.14, NoteName.ToMidi(notes[i]), 0.4, -0.4 + 0.2 * i);
        }, reverb: 0.45),
        ["governorWhirr"] = () => Make(1.0, 0.45, b =>
        {
            // The governor's train spins up: its teeth tick faster and faster until they blur into a whirr.
            const double spinUp = 0.8, end = 0.97;
            int tooth = 0;
            // The loop header advances only the tooth count; t moves at the end of the body by a
            // gap that depends on the speed just worked out.
            for (double t = 0.01; t < end; tooth++)
            {
                double speed = Math.Min(t / spinUp, 1);
                // Full level until 0.85 s, then a straight fall to nothing at the end: a tooth at
                // 0.91 s gets half.
                double fade = Math.Min(1, (end - t) / 0.12);
                // The seed changes with the tooth, so neighbouring clacks do not repeat the same
                // burst of noise.
                MetalClack(b, t, tooth % 2 == 0 ? 98 : 94, (0.25 + 0.2 * speed) * fade, 0.012, 500 + tooth);
                // The rate climbs by equal ratios from 14 teeth a second to 260 and stays there
                // once speed reaches 1; halfway, at 0.4 s, it is about 60. It is always positive,
                // so t grows and the loop ends.
                t += 1 / (14 * Math.Pow(260.0 / 14, speed));
            }
            Instruments.Noise(b, 0.05, 0.95, 0.8, 0, 0.12, 23, attack: 0.7);
            Instruments.Glide(b, 0.15, 43, 67, 0.85, 0.25, 0);
        }, reverb: 0.15),
        ["lanternShutter"] = () => Make(0.6, 0.45, b =>
        {
            MetalClack(b, 0.01, 86, 0.8, 0.05, 29);
            WoodTap(b, 0.01, 57, 0.35);
            // With a ring of 0.05 the bell's longest partial is written for 0.48 s, so this second
            // clack would run to 0.73 s, past the 0.6 s buffer; the longer fadeOut softens that
            // cut.
            MetalClack(b, 0.25, 83, 0.9, 0.05, 31);
            WoodTap(b, 0.25, 55, 0.4);
        }, reverb: 0.15, fadeOut: 0.12),
        // The regatta's signal gun heard across the harbour: a dull crack, a low thump and the roll off the water.
        ["signalGun"] = () => Make(1.4, 0.5, b =>
        {
            Instruments.Noise(b, 0.01, 0.05, 0.7, 0, 0.6, 41);
            Instruments.Glide(b, 0.01, 40, 28, 0.5, 0.7, 0);
            // The low brightness filters this layer far more heavily than the crack above. It
            // lasts until 1.12 s, and the closing fade begins at 1.1 s, so the fade mainly shapes
            // the reverb's tail.
            Instruments.Noise(b, 0.02, 1.1, 0.9, 0, 0.08, 43, attack: 0.01);
        }, reverb: 0.4, fadeOut: 0.3),
    };

    /// <summary>A hit on thin metal: a bright crack of noise over a bell's partials rung for only <paramref name="ring"/> of a bell's time.</summary>
    private static void MetalClack(AudioBuffer b, double start, double midi, double amp, double ring, int seed)
    {
        Instruments.Noise(b, start, 0.012, amp * 0.7, 0, 0.7, seed);
        Instruments.Bell(b, start, midi, amp, 0, ring);
    }

    /// <summary>A short wooden knock: a quickly damped sine with a click of noise.</summary>
    private static void WoodTap(AudioBuffer b, double start, double midi, double amp)
    {
        // The seed is the note number cut to a whole number, so taps on the same note share the
        // same click.
        Instruments.Noise(b, start, 0.02, amp * 0.5, 0, 0.5, (int)midi);
        // Glide's envelope starts from zero and peaks halfway, 0.03 s in, so the noise above
        // supplies the sharp front of the knock while this gives its pitch, falling two semitones.
        Instruments.Glide(b, start, midi + 2, midi, 0.06, amp, 0);
    }

    /// <param name="fadeOut">Seconds over which the end fades, for an effect still ringing when it stops.</param>
    private static AudioBuffer Make(double seconds, double peak, Action<AudioBuffer> recipe, double reverb = 0.1, double fadeOut = 0.004)
    {
        // The recipe's amplitudes matter only relative to each other, because the level is set
        // afterwards.
        var buffer = new AudioBuffer(seconds, looping: false);
        recipe(buffer);
        // The reverb comes before the levelling so that peak covers the finished mix, and before
        // the fade so that its tail is faded too.
        Reverb.Apply(buffer, reverb, 0.7);
        buffer.Normalise(peak);
        buffer.FadeEdges(0.004, fadeOut);
        return buffer;
    }
}
