using Engine.MonoGame.Text;
using Engine.UI;

namespace Engine.MonoGame;

/// <summary>Draws every canvas in drawing order and, inside each, its graphics in hierarchy order with their clipping.</summary>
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

    public void Draw(int width, int height)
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

        batch.Flush();
    }

    public void Dispose()
    {
        images.Dispose();
        texts.Dispose();
        batch.Dispose();
    }
}
