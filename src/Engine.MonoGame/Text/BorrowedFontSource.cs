/*
 * Forwards glyph lookups, metrics and rasterizing unchanged to a wrapped font source, so that more
 * than one font system can use the same parsed font.
 */
using FontStashSharp.Interfaces;

namespace Engine.MonoGame.Text;

/// <summary>A font used by one font system and owned by <see cref="SharedFontSources"/>: disposing it leaves the font alone.</summary>
internal sealed class BorrowedFontSource(IFontSource owned) : IFontSource
{
    /// <summary>
    /// A null result passes through as it is: it tells the font system that this font lacks the
    /// character, so the next font, such as a fallback, is tried.
    /// </summary>
    public int? GetGlyphId(int codepoint) => owned.GetGlyphId(codepoint);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        owned.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        owned.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => owned.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
        owned.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

    /// <summary>
    /// Stays empty because a font system disposes its sources with itself; forwarding the call
    /// would free a font that other faces may still be using.
    /// </summary>
    public void Dispose()
    {
    }
}
