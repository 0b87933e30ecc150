using Engine.MonoGame.Text;
using Engine.UI;
using FontStashSharp;

namespace Engine.MonoGame;

/// <summary>
/// Draws a text's laid-out runs with the same font systems that measured them. Glyphs are rasterised at the
/// run's size on screen, rounded to whole pixels (so resizing does not fill the atlas), and scaled the rest of the way:
/// upwards by the rounding, along the line so that the run fills exactly the width the layout measured for it.
/// </summary>
internal sealed class TextDrawer(VertexBatch batch, FontLibrary fonts) : IDisposable
{
    private readonly TransformedTextRenderer renderer = new(batch);
    private readonly HashSet<FontSystem> used = new();

    /// <summary>Draws the text and answers how many runs it drew.</summary>
    public int Draw(Engine.UI.Text text, in DrawItem item)
    {
        var rect = text.RectTransform;
        var along = rect.TransformVector(new Vector2(1, 0));
        var upward = rect.TransformVector(new Vector2(0, 1));
        float scale = along.Length;
        if (scale <= 0 || upward.LengthSquared <= 0)
        {
            return 0;
        }

        int runs = 0;
        var right = along / scale;
        var up = upward.Normalized;
        foreach (var line in text.GetLayout().Lines)
        {
            foreach (var run in line.Runs)
            {
                DrawRun(run, rect, right, up, scale, Colored(run.Color, text.Tint, item.GroupAlpha));
                runs++;
            }
        }

        return runs;
    }

    private void DrawRun(TextRun run, RectTransform rect, Vector2 right, Vector2 up, float scale, Color color)
    {
        if (string.IsNullOrEmpty(run.Text) || fonts.GetFontSystem(run.Font, run.Style) is not { } system)
        {
            return;
        }

        used.Add(system);
        var (rasterSize, along, upward) = GlyphScale(run.Size, run.Width, scale, size => system.GetFont(size).MeasureString(run.Text).X);
        renderer.Place(rect.TransformPoint(new Vector2(run.X, run.Baseline + run.Ascent)), right * along, up * upward);
        system.GetFont(rasterSize).DrawText(renderer, run.Text, Microsoft.Xna.Framework.Vector2.Zero, VertexBatch.Premultiplied(color));
    }

    /// <summary>
    /// The whole-pixel size a run is rasterised at and the screen pixels per glyph pixel along and up the line.
    /// Advances at a small raster size are whole pixels, so a word drawn at its size alone comes out wider or
    /// narrower than measured and eats or doubles the space after it; stretched along the line to its measured
    /// width (<paramref name="layoutWidth"/> units of <paramref name="scale"/> screen pixels), every word keeps its place.
    /// </summary>
    internal static (float RasterSize, float Along, float Upward) GlyphScale(float runSize, float layoutWidth, float scale, Func<float, float> widthAtRasterSize)
    {
        ArgumentNullException.ThrowIfNull(widthAtRasterSize);
        float pixelSize = runSize * scale;
        float rasterSize = MathF.Max(1, MathF.Round(pixelSize));
        float upward = pixelSize / rasterSize;
        float drawnWidth = widthAtRasterSize(rasterSize);
        float along = drawnWidth > 0 && layoutWidth > 0 ? layoutWidth * scale / drawnWidth : upward;
        return (rasterSize, along, upward);
    }

    private static Color Colored(Color runColor, Color tint, float groupAlpha)
    {
        var tinted = runColor * tint;
        return tinted.WithAlpha(tinted.A * groupAlpha);
    }

    /// <summary>The glyph atlases live on this window's graphics device: they go with it, and a later window starts afresh.</summary>
    public void Dispose()
    {
        foreach (var system in used)
        {
            foreach (var atlas in system.Atlases)
            {
                atlas.Texture?.Dispose();
            }

            system.Reset();
        }

        used.Clear();
    }
}
