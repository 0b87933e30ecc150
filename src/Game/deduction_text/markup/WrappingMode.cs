/// <summary>How a deduction-text line that overflows is broken.</summary>
public enum WrappingMode
{
    /// <summary>The last word moves whole to the next line; only a word wider than a line is split.</summary>
    WordWrapping = 0,

    /// <summary>The last word is split at the character that fits (languages written without spaces).</summary>
    CharacterWrapping = 1,
}
