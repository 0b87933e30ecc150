namespace Engine.UI;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum TextWrapMode
{
    /// <summary>Lines break between words (and between Japanese or Chinese characters) to fit the width.</summary>
    Wrap,

    /// <summary>Lines run past the edge; only line feeds break them.</summary>
    Overflow,
}
