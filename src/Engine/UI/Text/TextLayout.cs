namespace Engine.UI;

/// <summary>Text laid out in a rectangle: lines top to bottom and the size the text needs.</summary>
public sealed record TextLayout(IReadOnlyList<TextLine> Lines, float Width, float Height)
{
    public static TextLayout Empty { get; } = new(Array.Empty<TextLine>(), 0, 0);
}
