namespace Synth;

/// <summary>Reads note names such as "C4", "G#5" or "Bb3" as midi note numbers.</summary>
public static class NoteName
{
    public static int ToMidi(string name)
    {
        int semitone = "C D EF G A B".IndexOf(char.ToUpperInvariant(name[0]));
        if (semitone < 0) throw new FormatException($"Not a note name: {name}");
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        return 12 * (int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture) + 1) + semitone;
    }

    /// <summary>Reads a phrase "E5:2 C5:1 -:1" (note:beats, "-" a rest) into (beat, midi, beats) triples.</summary>
    public static IEnumerable<(double Beat, int Midi, double Beats)> Phrase(string phrase)
    {
        double beat = 0;
        foreach (string token in phrase.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = token.Split(':');
            double beats = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "-") yield return (beat, ToMidi(parts[0]), beats);
            beat += beats;
        }
    }

    /// <summary>A chord "A3 C4 E4" as midi numbers.</summary>
    public static int[] Chord(string chord) => chord.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ToMidi).ToArray();
}
