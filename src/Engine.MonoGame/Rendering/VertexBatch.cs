using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame;

/// <summary>
/// Collects textured, coloured convex polygons in screen space (pixels, origin bottom-left, y up) and draws
/// them in the order added, with premultiplied alpha. A change of texture or clip rectangle draws what was
/// collected so far, so order is always kept.
/// </summary>
internal sealed class VertexBatch : IDisposable
{
    private const int MaxVertices = 8192;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly RasterizerState unclipped = new() { CullMode = CullMode.None };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxVertices * 3];
    private int vertexCount;
    private int indexCount;
    private int screenHeight;
    private Texture2D? texture;
    private Rectangle? scissor;

    public VertexBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice Device => device;

    /// <summary>Starts a frame on a surface of the given pixel size, without clipping.</summary>
    public void Begin(int width, int height)
    {
        screenHeight = height;
        scissor = null;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, 0, 1);
    }

    /// <summary>Clips what follows to a screen rectangle (y up); null draws everywhere.</summary>
    public void SetClip(Rect? screenRect)
    {
        Rectangle? next = screenRect is { } rect ? ToWindow(rect) : null;
        if (next != scissor)
        {
            Flush();
            scissor = next;
        }
    }

    /// <summary>Adds a convex polygon (at least three corners, in order around it) drawn as a fan.</summary>
    public void AddPolygon(Texture2D polygonTexture, ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        if (corners.Length < 3)
        {
            return;
        }

        if (texture != polygonTexture || vertexCount + corners.Length > MaxVertices)
        {
            Flush();
            texture = polygonTexture;
        }

        int first = vertexCount;
        corners.CopyTo(vertices.AsSpan(vertexCount));
        vertexCount += corners.Length;
        for (int i = 1; i < corners.Length - 1; i++)
        {
            indices[indexCount++] = (short)first;
            indices[indexCount++] = (short)(first + i);
            indices[indexCount++] = (short)(first + i + 1);
        }
    }

    /// <summary>Draws what has been collected.</summary>
    public void Flush()
    {
        if (indexCount == 0 || texture is null)
        {
            vertexCount = indexCount = 0;
            return;
        }

        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.RasterizerState = scissor is null ? unclipped : clipped;
        if (scissor is { } rectangle)
        {
            device.ScissorRectangle = rectangle;
        }

        effect.Texture = texture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }

        vertexCount = indexCount = 0;
    }

    /// <summary>A vertex at a screen point with a colour (not premultiplied) and a texture coordinate.</summary>
    public static VertexPositionColorTexture Vertex(Vector2 screenPoint, Color color, float u, float v) =>
        new(new Vector3(screenPoint.X, screenPoint.Y, 0), Premultiplied(color), new Microsoft.Xna.Framework.Vector2(u, v));

    public static XnaColor Premultiplied(Color color)
    {
        float alpha = Math.Clamp(color.A, 0f, 1f);
        return new XnaColor(Math.Clamp(color.R, 0f, 1f) * alpha, Math.Clamp(color.G, 0f, 1f) * alpha, Math.Clamp(color.B, 0f, 1f) * alpha, alpha);
    }

    private Rectangle ToWindow(Rect rect)
    {
        int left = (int)MathF.Floor(rect.X);
        int right = (int)MathF.Ceiling(rect.X + rect.Width);
        int top = (int)MathF.Floor(screenHeight - (rect.Y + rect.Height));
        int bottom = (int)MathF.Ceiling(screenHeight - rect.Y);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public void Dispose()
    {
        effect.Dispose();
        unclipped.Dispose();
        clipped.Dispose();
    }
}
