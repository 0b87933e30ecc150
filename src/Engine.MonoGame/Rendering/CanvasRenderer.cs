using Engine.MonoGame.Text;
using Engine.UI;

namespace Engine.MonoGame;

/// <summary>
/// Draws every canvas in drawing order and, inside each, its graphics in hierarchy order with their clipping, leaving out what would change no pixel:
/// <see cref="Record"/> collects the frame, <see cref="Submit"/> draws it.
/// </summary>
internal sealed class CanvasRenderer : IDisposable
{
    private readonly VertexBatch batch;
    private readonly ImageDrawer images;
    private readonly TextDrawer texts;
    private readonly HiddenItems hidden = new();
    private readonly Func<Image, bool> isOpaque;
    private readonly Func<DrawItem, bool> coversScreen;
    private Rect screen;

    public CanvasRenderer(Microsoft.Xna.Framework.Graphics.GraphicsDevice device, FontLibrary fonts, DecodedPictures pictures)
    {
        batch = new VertexBatch(device);
        images = new ImageDrawer(batch, pictures);
        texts = new TextDrawer(batch, fonts);
        isOpaque = images.IsOpaque;
        coversScreen = item => HiddenItems.CoversScreen(item, screen, isOpaque);
    }

    /// <summary>True when the frame recorded last is exactly the one before it: the screen already shows it.</summary>
    public bool SameAsLastFrame => batch.SameAsLastFrame;

    /// <summary>What the frame recorded last draws: the counts a bare program must match to be compared with it.</summary>
    public DrawProfile Profile { get; private set; }

    /// <summary>
    /// True when the first thing the recorded frame draws paints the whole screen opaque (a room picture, a
    /// full-screen intro): every pixel is written without reading what lay under it, so the frame needs no clear.
    /// </summary>
    public bool PaintsEveryPixelFirst { get; private set; }

    public void Record(int width, int height)
    {
        int sprites = 0, rectangles = 0, textRuns = 0;
        screen = new Rect(0, 0, width, height);
        using var frozen = RectTransform.FreezeForReading();
        var host = EngineHost.Current;
        images.BeginFrame(host?.Scenes.ActiveScene);
        var frame = host?.GetSubsystem<UISystem>().BuildFrameDrawList(coversScreen).Items ?? Array.Empty<DrawItem>();
        hidden.Find(frame, screen, isOpaque);
        images.Prepare(frame, hidden);
        texts.BeginFrame();
        batch.Begin(width, height);
        bool first = true;
        PaintsEveryPixelFirst = false;
        for (int index = 0; index < frame.Count; index++)
        {
            if (hidden.IsHidden(index))
            {
                continue;
            }

            var item = frame[index];
            if (first)
            {
                PaintsEveryPixelFirst = coversScreen(item);
                first = false;
            }

            batch.SetClip(NeedsClip(item) ? item.Clip : null);
            switch (item.Graphic)
            {
                case Image image:
                    images.Draw(image, item);
                    if (image.Sprite is null)
                    {
                        rectangles++;
                    }
                    else
                    {
                        sprites++;
                    }

                    break;
                case Engine.UI.Text text:
                    var backing = TextBacking.Areas(text);
                    for (int i = 0; i < backing.Count; i++)
                    {
                        var (area, colour) = backing[i];
                        images.Fill(text.RectTransform, area, colour.WithAlpha(colour.A * item.GroupAlpha));
                        rectangles++;
                    }

                    textRuns += texts.Draw(text, item);
                    break;
            }
        }

        batch.End();
        images.EndFrame();
        Profile = new DrawProfile(sprites, rectangles, textRuns, batch.GlyphCount, batch.DrawCount, batch.FilledPixels / (width * (double)height));
    }

    // A picture inside its clip is drawn unclipped, so it can share a draw with unclipped neighbours. A text's glyphs
    // may reach past its rectangle, so a text keeps its clip.
    private static bool NeedsClip(in DrawItem item)
    {
        if (item.Clip is not { } clip)
        {
            return false;
        }

        if (item.Graphic is not Image)
        {
            return true;
        }

        var bounds = item.Corners.Bounds;
        return bounds.X < clip.X || bounds.Y < clip.Y || bounds.XMax > clip.XMax || bounds.YMax > clip.YMax;
    }

    public void Submit() => batch.Submit();

    public void Dispose()
    {
        images.Dispose();
        texts.Dispose();
        batch.Dispose();
    }
}
