/// <summary>How clue-word kinds are marked on words and blanks.</summary>
public enum ClueKindMarks
{
    /// <summary>No mark: the kinds look alike.</summary>
    Off = 0,

    /// <summary>A glyph per kind in the kind's colour.</summary>
    Symbols = 1,

    /// <summary>The glyphs in colours told apart with any colour vision.</summary>
    ColourBlindSafe = 2,
}
