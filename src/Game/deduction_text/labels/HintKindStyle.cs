using Engine;
using Engine.UI;

/// <summary>
/// How a clue-word kind is marked on words and blanks: one small glyph per kind (a blank that takes several
/// kinds shows each of them) in the kind's colour, from the ordinary palette or the colour-blind-safe one,
/// as the player's <see cref="ClueKindMarksSetting"/> asks. The one lookup every label reads.
/// </summary>
public static class HintKindStyle
{
    /// <summary>The face that holds every glyph below.</summary>
    public static readonly Font GlyphFont = new("DejaVuSans");

    /// <summary>The single kinds in the order their glyphs are written for a blank of several.</summary>
    private static readonly (HintTypes Kind, string Glyph, Color Colour, Color ColourBlindSafe)[] Kinds =
    [
        (HintTypes.Name, "\u25CF", Color.FromHex("#a14f33"), Color.FromHex("#d55e00")),
        (HintTypes.Verb, "\u25B2", Color.FromHex("#3f6b69"), Color.FromHex("#0072b2")),
        (HintTypes.Noun, "\u25A0", Color.FromHex("#94702d"), Color.FromHex("#e69f00")),
        (HintTypes.Special, "\u25C6", Color.FromHex("#6b3f73"), Color.FromHex("#cc79a7")),
        (HintTypes.Number, "#", Color.FromHex("#2f4f7a"), Color.FromHex("#009e73")),
        (HintTypes.Sign, "\u2605", Color.FromHex("#4f6b2f"), Color.FromHex("#56b4e9")),
    ];

    /// <summary>Where the chapter-wide kinds sit: their bits are the single kinds' bits moved up this far.</summary>
    private const int ChapterShift = 10;

    /// <summary>True while words and blanks carry their kind's glyph.</summary>
    public static bool Shown => ClueKindMarksSetting.Current != ClueKindMarks.Off;

    /// <summary>The glyphs of every single kind in <paramref name="types"/>, chapter kinds counted as their single kind; "" for none.</summary>
    public static string Glyph(HintTypes types) => string.Concat(KindsOf(types).Select(kind => kind.Glyph));

    /// <summary>The colour of the first kind in <paramref name="types"/> in the palette in force; ink for none.</summary>
    public static Color Colour(HintTypes types)
    {
        var palette = ClueKindMarksSetting.Current == ClueKindMarks.ColourBlindSafe;
        return KindsOf(types).Select(kind => palette ? kind.ColourBlindSafe : kind.Colour).DefaultIfEmpty(DTStyle.Ink).First();
    }

    private static IEnumerable<(HintTypes Kind, string Glyph, Color Colour, Color ColourBlindSafe)> KindsOf(HintTypes types)
    {
        var single = (int)types | ((int)types >> ChapterShift);
        return Kinds.Where(kind => (single & (int)kind.Kind) != 0);
    }
}
