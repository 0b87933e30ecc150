using Engine.MonoGame.Text;
using Engine.UI;

namespace Engine.MonoGame;

/// <summary>
/// Draws every canvas in drawing order and, inside each, its graphics in hierarchy order with their clipping:
/// <see cref="Record"/> collects the frame, <see cref="Submit"/> draws it.
/// </summary>
internal sealed class CanvasRenderer : IDisposable
{
    private readonly VertexBatch batch;
    private readonly ImageDrawer images;
    private readonly TextDrawer texts;

    public CanvasRenderer(Microsoft.Xna.Framework.Graphics.GraphicsDevice device, FontLibrary fonts)
    {
        batch = new VertexBatch(device);
        images = new ImageDrawer(batch);
        texts = new TextDrawer(batch, fonts);
    }

    /// <summary>True when the frame recorded last is exactly the one before it: the screen already shows it.</summary>
    public bool SameAsLastFrame => batch.SameAsLastFrame;

    public void Record(int width, int height)
    {
        batch.Begin(width, height);
        foreach (var canvas in Canvas.All)
        {
            foreach (var item in canvas.BuildDrawList())
            {
                if (item.GroupAlpha <= 0)
                {
                    continue;
                }

                batch.SetClip(item.Clip);
                switch (item.Graphic)
                {
                    case Image image:
                        images.Draw(image, item);
                        break;
                    case Engine.UI.Text text:
                        texts.Draw(text, item);
                        break;
                }
            }
        }

        batch.End();
    }

    public void Submit() => batch.Submit();

    public void Dispose()
    {
        images.Dispose();
        texts.Dispose();
        batch.Dispose();
    }
}
