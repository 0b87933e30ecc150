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
    private readonly List<DrawItem> frame = new();
    private readonly HiddenItems hidden = new();

    public CanvasRenderer(Microsoft.Xna.Framework.Graphics.GraphicsDevice device, FontLibrary fonts)
    {
        batch = new VertexBatch(device);
        images = new ImageDrawer(batch);
        texts = new TextDrawer(batch, fonts);
    }

    /// <summary>True when the frame recorded last is exactly the one before it: the screen already shows it.</summary>
    public bool SameAsLastFrame => batch.SameAsLastFrame;

    /// <summary>What the frame recorded last draws: the counts a bare program must match to be compared with it.</summary>
    public DrawProfile Profile { get; private set; }

    public void Record(int width, int height)
    {
        int sprites = 0, rectangles = 0, textRuns = 0;
        using var frozen = RectTransform.FreezeForReading();
        frame.Clear();
        foreach (var canvas in Canvas.All)
        {
            canvas.BuildDrawList(frame);
        }

        hidden.Find(frame, new Rect(0, 0, width, height), images.IsOpaque);
        batch.Begin(width, height);
        for (int index = 0; index < frame.Count; index++)
        {
            if (hidden.IsHidden(index))
            {
                continue;
            }

            var item = frame[index];
            batch.SetClip(item.Clip);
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
                    foreach (var (area, colour) in TextBacking.Areas(text))
                    {
                        images.Fill(text.RectTransform, area, colour.WithAlpha(colour.A * item.GroupAlpha));
                        rectangles++;
                    }

                    textRuns += texts.Draw(text, item);
                    break;
            }
        }

        batch.End();
        Profile = new DrawProfile(sprites, rectangles, textRuns, batch.DrawCount, batch.FilledPixels / (width * (double)height));
    }

    public void Submit() => batch.Submit();

    public void Dispose()
    {
        images.Dispose();
        texts.Dispose();
        batch.Dispose();
    }
}
