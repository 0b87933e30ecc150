namespace Engine.UI;

/// <summary>Everything that shapes a text layout besides the rectangle.</summary>
public readonly record struct TextLayoutSettings(
    string Text,
    Font Font,
    float FontSize,
    FontStyle Style,
    Color Color,
    TextAnchor Alignment,
    TextWrapMode Wrapping,
    float LineSpacing,
    bool RichText);
