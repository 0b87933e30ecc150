using Engine.MonoGame.Text;
using Engine.UI;
using FontStashSharp;

namespace Engine.MonoGame;

/// <summary>
/// Draws a text's laid-out runs with the same font systems that measured them. Glyphs are rasterised at the
/// run's size on screen, rounded to whole pixels (so resizing does not fill the atlas), and scaled the rest of the way:
/// upwards by the rounding, along the line so that the run fills exactly the width the layout measured for it.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    /// <summary>Drawn widths kept before the cache starts afresh (texts re-laid leave old runs behind).</summary>
    private const int MaxCachedWidths = 8192;

    private readonly FontLibrary fonts;
    private readonly VertexBatch batch;
    private readonly TransformedTextRenderer renderer;
    private readonly DrawnTextCache drawn = new();
    private readonly HashSet<FontSystem> used = new();
    private readonly Dictionary<(string Text, FontSystem System, float Size), float> drawnWidths = new(WidthKeyComparer.Instance);
    private readonly Func<float, float> drawnWidthOfCurrentRun;
    private readonly System.Text.StringBuilder shownPart = new();
    private FontSystem? currentSystem;
    private string currentText = "";

    public TextDrawer(VertexBatch batch, FontLibrary fonts)
    {
        this.fonts = fonts;
        this.batch = batch;
        renderer = new TransformedTextRenderer(batch);
        drawnWidthOfCurrentRun = DrawnWidthOfCurrentRun;
    }

    /// <summary>Starts a frame of drawing.</summary>
    public void BeginFrame() => drawn.BeginFrame();

    /// <summary>
    /// Draws the text and answers how many runs it drew: again from the glyphs it was drawn as last, when nothing they
    /// depend on changed. A text showing only its first characters draws the glyphs of the runs wholly shown, and the
    /// shown part of the run it has reached.
    /// </summary>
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

        var layout = text.GetLayout();
        var placement = new DrawnTextCache.Placement(rect.TransformPoint(Vector2.Zero), along, upward);
        var colouring = new DrawnTextCache.Colouring(text.Tint, item.GroupAlpha);
        var entry = drawn.For(text);
        if (!entry.Shows(layout, placement))
        {
            Record(entry, layout, rect, along, upward, scale, text.Tint, item.GroupAlpha);
            (entry.Layout, entry.Placement, entry.Colouring) = (layout, placement, colouring);
        }
        else if (entry.Colouring != colouring)
        {
            Recolour(entry, colouring);
            entry.Colouring = colouring;
        }

        var glyphs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entry.Glyphs);
        if (text.VisibleCharacters < 0)
        {
            batch.AddGlyphs(glyphs);
            return entry.Runs.Count;
        }

        entry.RunStarts ??= TextReveal.RunStarts(layout, text.ShownText);
        return DrawShown(entry, glyphs, text.VisibleCharacters, rect, along, upward, scale, text.Tint, item.GroupAlpha);
    }

    // Every glyph of every run is kept, with where each run's glyphs end; none is drawn yet.
    private void Record(DrawnTextCache.Entry entry, TextLayout layout, RectTransform rect, Vector2 along, Vector2 upward, float scale, Color tint, float groupAlpha)
    {
        entry.Glyphs.Clear();
        entry.Runs.Clear();
        entry.RunGlyphEnds.Clear();
        entry.RunStarts = null;
        renderer.Recording = entry.Glyphs;
        var right = along / scale;
        var up = upward.Normalized;
        var lines = layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var lineRuns = lines[l].Runs;
            for (int r = 0; r < lineRuns.Count; r++)
            {
                DrawRun(lineRuns[r], lineRuns[r].Text.Length, rect, right, up, scale, Colored(lineRuns[r].Color, tint, groupAlpha));
                entry.Runs.Add(lineRuns[r]);
                entry.RunGlyphEnds.Add(entry.Glyphs.Count);
            }
        }

        renderer.Recording = null;
    }

    // A pulsing prompt or a fading panel changes only colours: the kept glyphs take them, no glyph is placed again.
    private static void Recolour(DrawnTextCache.Entry entry, DrawnTextCache.Colouring colouring)
    {
        var glyphs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entry.Glyphs);
        int glyphStart = 0;
        for (int run = 0; run < entry.Runs.Count; run++)
        {
            var colour = VertexBatch.Premultiplied(Colored(entry.Runs[run].Color, colouring.Tint, colouring.GroupAlpha));
            int glyphEnd = entry.RunGlyphEnds[run];
            for (int g = glyphStart; g < glyphEnd; g++)
            {
                for (int corner = 0; corner < 4; corner++)
                {
                    glyphs[g].Corners[corner].Color = colour;
                }
            }

            glyphStart = glyphEnd;
        }
    }

    // The runs wholly within the first shown characters from their kept glyphs, the run reached drawn as far as it shows.
    private int DrawShown(DrawnTextCache.Entry entry, ReadOnlySpan<GlyphQuad> glyphs, int visible, RectTransform rect, Vector2 along, Vector2 upward, float scale, Color tint, float groupAlpha)
    {
        var starts = entry.RunStarts!;
        int glyphStart = 0;
        for (int index = 0; index < entry.Runs.Count; index++)
        {
            var run = entry.Runs[index];
            int shown = visible - starts[index];
            if (shown >= run.Text.Length)
            {
                batch.AddGlyphs(glyphs[glyphStart..entry.RunGlyphEnds[index]]);
                glyphStart = entry.RunGlyphEnds[index];
                continue;
            }

            if (shown <= 0)
            {
                return index;
            }

            DrawRun(run, shown, rect, along / scale, upward.Normalized, scale, Colored(run.Color, tint, groupAlpha));
            return index + 1;
        }

        return entry.Runs.Count;
    }

    // The run's first characters (all of them, or as many as show), placed and scaled as the whole run is.
    private void DrawRun(TextRun run, int characters, RectTransform rect, Vector2 right, Vector2 up, float scale, Color color)
    {
        if (string.IsNullOrEmpty(run.Text) || fonts.GetFontSystem(run.Font, run.Style) is not { } system)
        {
            return;
        }

        used.Add(system);
        (currentSystem, currentText) = (system, run.Text);
        var (rasterSize, along, upward) = GlyphScale(run.Size, run.Width, scale, drawnWidthOfCurrentRun);
        renderer.Place(rect.TransformPoint(new Vector2(run.X, run.Baseline + run.Ascent)), right * along, up * upward);
        var font = system.GetFont(rasterSize);
        if (characters >= run.Text.Length)
        {
            font.DrawText(renderer, run.Text, Microsoft.Xna.Framework.Vector2.Zero, VertexBatch.Premultiplied(color));
            return;
        }

        // Room for the whole run in one block: a builder grown block by block allocates again after every clear.
        shownPart.Clear().EnsureCapacity(run.Text.Length);
        shownPart.Append(run.Text, 0, characters);
        font.DrawText(renderer, shownPart, Microsoft.Xna.Framework.Vector2.Zero, VertexBatch.Premultiplied(color));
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

    // A run's width at its raster size, measured once: the same texts are drawn frame after frame.
    private float DrawnWidthOfCurrentRun(float rasterSize)
    {
        var key = (currentText, currentSystem!, rasterSize);
        if (!drawnWidths.TryGetValue(key, out float width))
        {
            if (drawnWidths.Count >= MaxCachedWidths)
            {
                drawnWidths.Clear();
            }

            width = currentSystem!.GetFont(rasterSize).MeasureString(currentText).X;
            drawnWidths[key] = width;
        }

        return width;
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
        drawnWidths.Clear();
        drawn.Clear();
    }

    /// <summary>Texts by reference: a run's string is the same object while its layout stands, and hashing it by value would cost what measuring saves.</summary>
    private sealed class WidthKeyComparer : IEqualityComparer<(string Text, FontSystem System, float Size)>
    {
        public static readonly WidthKeyComparer Instance = new();

        public bool Equals((string Text, FontSystem System, float Size) x, (string Text, FontSystem System, float Size) y) =>
            ReferenceEquals(x.Text, y.Text) && ReferenceEquals(x.System, y.System) && x.Size == y.Size;

        public int GetHashCode((string Text, FontSystem System, float Size) key) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.Text), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.System), key.Size);
    }
}
