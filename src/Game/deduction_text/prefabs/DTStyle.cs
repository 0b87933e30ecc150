using Engine;
using Engine.UI;

/// <summary>The look of deduction texts: the palette's colours, the book face and its sizes.</summary>
public static class DTStyle
{
    public static readonly Color Ink = Color.FromHex("#2b211c");
    public static readonly Color Rust = Color.FromHex("#a14f33");
    public static readonly Color RustDark = Color.FromHex("#773825");
    public static readonly Color Teal = Color.FromHex("#3f6b69");
    public static readonly Color Ochre = Color.FromHex("#c4963f");
    public static readonly Color Paper = Color.FromHex("#efe3c8");

    /// <summary>The book face of every deduction text.</summary>
    public static readonly Font TextFont = new("EBGaramond");

    public const int TextSize = 34;

    /// <summary>Height of a text line: room for a blank's background between two lines of words.</summary>
    public const float LineHeight = 50;

    /// <summary>Height of the spacer between two paragraphs.</summary>
    public const float ParagraphGap = 18;

    /// <summary>Room on each side of the word in a blank.</summary>
    public const float LabelBorderWidth = 12;

    /// <summary>The blank's background leaves this much of the line free above and below.</summary>
    public const float LabelBackgroundInset = 3;
}
