namespace Engine.UI;

/// <summary>
/// A piece of one line drawn in one look. <see cref="X"/> is its left edge and <see cref="Baseline"/> its
/// baseline, in the text's local space (y up); the font's box spans from Baseline + Ascent down to
/// Baseline - Descent, so the top-left drawing point is (X, Baseline + Ascent).
/// </summary>
public readonly record struct TextRun(string Text, Font Font, FontStyle Style, float Size, Color Color, float X, float Baseline, float Width, float Ascent, float Descent);
