using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame;

/// <summary>
/// Where a frame is drawn: straight into the back buffer, or into a render target of the back buffer's size
/// that is shown afterwards and can be saved (screenshots, offscreen runs).
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly bool drawsToTarget;
    private readonly SpriteBatch presentBatch;
    private RenderTarget2D? target;

    public FrameRenderer(GraphicsDevice device, bool drawsToTarget)
    {
        this.device = device;
        this.drawsToTarget = drawsToTarget;
        presentBatch = new SpriteBatch(device);
    }

    public GraphicsDevice Device => device;

    /// <summary>Colour the frame is cleared to before anything is drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    public Point Size => new(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);

    /// <summary>
    /// Binds and clears the frame's surface (not when <paramref name="clear"/> is false: the frame paints every pixel
    /// opaque first, and a software renderer pays for a clear); the caller draws, then calls <see cref="EndFrame"/>.
    /// </summary>
    public void BeginFrame(bool clear)
    {
        if (drawsToTarget)
        {
            device.SetRenderTarget(EnsureTarget());
        }

        device.Viewport = new Viewport(0, 0, Size.X, Size.Y);
        if (clear)
        {
            device.Clear(VertexBatch.Premultiplied(Background));
        }
    }

    public void EndFrame()
    {
        if (drawsToTarget)
        {
            device.SetRenderTarget(null);
        }
    }

    /// <summary>Shows a frame drawn into the render target on the back buffer.</summary>
    public void Present()
    {
        if (target is null)
        {
            return;
        }

        device.Clear(XnaColor.Black);
        presentBatch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        presentBatch.Draw(target, Microsoft.Xna.Framework.Vector2.Zero, XnaColor.White);
        presentBatch.End();
    }

    public void SaveTarget(string path)
    {
        if (target is null)
        {
            throw new InvalidOperationException("No frame has been drawn into the render target yet.");
        }

        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        using var file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);
    }

    private RenderTarget2D EnsureTarget()
    {
        if (target is null || target.Width != Size.X || target.Height != Size.Y)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, Size.X, Size.Y, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }

        return target;
    }

    public void Dispose()
    {
        target?.Dispose();
        presentBatch.Dispose();
    }
}
