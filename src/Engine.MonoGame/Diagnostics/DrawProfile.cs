using System.Globalization;

namespace Engine.MonoGame;

/// <summary>What one frame draws: pictures, plain rectangles, text runs and their glyphs, draw calls, and the pixels filled in screens.</summary>
public readonly record struct DrawProfile(int Sprites, int Rectangles, int TextRuns, int Glyphs, int DrawCalls, double ScreensFilled)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"sprites={Sprites} rects={Rectangles} texts={TextRuns} glyphs={Glyphs} draws={DrawCalls} fill={ScreensFilled:0.00}");
}
