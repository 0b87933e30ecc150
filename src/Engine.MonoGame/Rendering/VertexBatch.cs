using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame;

/// <summary>
/// Collects a frame's textured, coloured convex polygons in screen space (pixels, origin bottom-left, y up) and
/// draws them in the order added, with premultiplied alpha. A change of texture or clip rectangle starts a new
/// draw, so order is always kept. The frame is recorded first and drawn by <see cref="Submit"/>, so a frame that
/// is exactly the one before can be told (<see cref="SameAsLastFrame"/>) and need not be drawn again. A frame's
/// vertices and indices go to the device in one upload each, into buffers every draw of the frame reads from (not
/// again at all when the frame is the one already uploaded).
/// </summary>
internal sealed class VertexBatch : IDisposable
{
    private const int MaxVerticesPerDraw = 8192;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly RasterizerState unclipped = new() { CullMode = CullMode.None };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private FrameRecord current = new();
    private FrameRecord previous = new();
    private int screenHeight;
    private Texture2D? texture;
    private Rectangle? scissor;
    private DynamicVertexBuffer? vertexBuffer;
    private DynamicIndexBuffer? indexBuffer;
    private bool buffersHoldCurrent;
    private bool buffersHoldPrevious;

    public VertexBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice Device => device;

    /// <summary>True once <see cref="End"/> found this frame's polygons, textures and clips exactly those of the frame before.</summary>
    public bool SameAsLastFrame { get; private set; }

    /// <summary>Starts recording a frame on a surface of the given pixel size, without clipping.</summary>
    public void Begin(int width, int height)
    {
        (current, previous) = (previous, current);
        current.Clear(width, height);
        (buffersHoldPrevious, buffersHoldCurrent) = (buffersHoldCurrent, false);
        FilledPixels = 0;
        GlyphCount = 0;
        screenHeight = height;
        scissor = null;
        texture = null;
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
            scissor = next;
            current.EndDraw();
        }
    }

    /// <summary>Adds a convex polygon (at least three corners, in order around it) drawn as a fan.</summary>
    public void AddPolygon(Texture2D polygonTexture, ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        if (corners.Length < 3)
        {
            return;
        }

        if (texture != polygonTexture || current.OpenDrawVertices + corners.Length > MaxVerticesPerDraw)
        {
            current.EndDraw();
            texture = polygonTexture;
        }

        current.Add(polygonTexture, scissor, corners);
        FilledPixels += CoveredPixels(corners);
    }

    /// <summary>
    /// Adds glyphs kept from an earlier frame (quads with their areas), as <see cref="AddPolygon"/> would one by one,
    /// a run of glyphs on one atlas at a time.
    /// </summary>
    public void AddGlyphs(ReadOnlySpan<GlyphQuad> glyphs)
    {
        GlyphCount += glyphs.Length;
        int start = 0;
        while (start < glyphs.Length)
        {
            var glyphTexture = glyphs[start].Texture;
            if (texture != glyphTexture || current.OpenDrawVertices + 4 > MaxVerticesPerDraw)
            {
                current.EndDraw();
                texture = glyphTexture;
            }

            int room = (MaxVerticesPerDraw - current.OpenDrawVertices) / 4;
            int end = start + 1;
            while (end < glyphs.Length && end - start < room && glyphs[end].Texture == glyphTexture)
            {
                end++;
            }

            var same = glyphs[start..end];
            current.AddQuads(glyphTexture, scissor, same);
            for (int i = 0; i < same.Length; i++)
            {
                FilledPixels += Clipped(same[i].Area);
            }

            start = end;
        }
    }

    /// <summary>Pixels the polygons recorded since <see cref="Begin"/> cover, overlaps counted again (the fill a software renderer pays for).</summary>
    public double FilledPixels { get; private set; }

    /// <summary>Glyphs added since <see cref="Begin"/>.</summary>
    public int GlyphCount { get; private set; }

    /// <summary>Draw calls the recorded frame makes.</summary>
    public int DrawCount => current.Draws.Count;

    /// <summary>The area of a convex polygon in pixels.</summary>
    public static double Area(ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        double twiceArea = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i].Position;
            var b = corners[(i + 1) % corners.Length].Position;
            twiceArea += ((double)a.X * b.Y) - ((double)b.X * a.Y);
        }

        return Math.Abs(twiceArea) / 2;
    }

    private double CoveredPixels(ReadOnlySpan<VertexPositionColorTexture> corners) => Clipped(Area(corners));

    private double Clipped(double area) => scissor is { } clip ? Math.Min(area, (double)clip.Width * clip.Height) : area;

    /// <summary>Ends the recording and compares it with the frame before.</summary>
    public void End()
    {
        current.EndDraw();
        SameAsLastFrame = current.SameAs(previous);
        buffersHoldCurrent = buffersHoldPrevious && SameAsLastFrame;
    }

    /// <summary>Draws the recorded frame.</summary>
    public void Submit()
    {
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        if (current.Draws.Count == 0)
        {
            return;
        }

        Upload();
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        var draws = current.Draws;
        for (int i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            device.RasterizerState = draw.Scissor is null ? unclipped : clipped;
            if (draw.Scissor is { } rectangle)
            {
                device.ScissorRectangle = rectangle;
            }

            effect.Texture = draw.Texture;
            foreach (var pass in effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                device.DrawIndexedPrimitives(PrimitiveType.TriangleList, draw.FirstVertex, draw.FirstIndex, draw.IndexCount / 3);
            }
        }
    }

    // The buffers hold the frame uploaded last; a frame just like it needs no upload.
    private void Upload()
    {
        if (buffersHoldCurrent && vertexBuffer is not null && indexBuffer is not null)
        {
            return;
        }

        if (vertexBuffer is null || vertexBuffer.VertexCount < current.VertexCount)
        {
            vertexBuffer?.Dispose();
            vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, Capacity(current.VertexCount), BufferUsage.WriteOnly);
        }

        if (indexBuffer is null || indexBuffer.IndexCount < current.IndexCount)
        {
            indexBuffer?.Dispose();
            indexBuffer = new DynamicIndexBuffer(device, IndexElementSize.SixteenBits, Capacity(current.IndexCount), BufferUsage.WriteOnly);
        }

        vertexBuffer.SetData(current.Vertices, 0, current.VertexCount, SetDataOptions.Discard);
        indexBuffer.SetData(current.Indices, 0, current.IndexCount, SetDataOptions.Discard);
        buffersHoldCurrent = true;
    }

    private static int Capacity(int needed) => Math.Max(MaxVerticesPerDraw, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed));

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
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
        effect.Dispose();
        unclipped.Dispose();
        clipped.Dispose();
    }

    /// <summary>One draw: a run of polygons with one texture and one clip; its indices count from its first vertex.</summary>
    private readonly record struct Draw(Texture2D Texture, Rectangle? Scissor, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);

    /// <summary>Everything one frame draws, in order.</summary>
    private sealed class FrameRecord
    {
        private readonly List<Draw> draws = new();
        private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVerticesPerDraw];
        private short[] indices = new short[MaxVerticesPerDraw * 3];
        private int vertexCount;
        private int indexCount;
        private int openFirstVertex;
        private int openFirstIndex;
        private Texture2D? openTexture;
        private Rectangle? openScissor;
        private (int Width, int Height) size;

        public List<Draw> Draws => draws;

        public VertexPositionColorTexture[] Vertices => vertices;

        public short[] Indices => indices;

        public int VertexCount => vertexCount;

        public int IndexCount => indexCount;

        public int OpenDrawVertices => vertexCount - openFirstVertex;

        public void Clear(int width, int height)
        {
            draws.Clear();
            vertexCount = indexCount = openFirstVertex = openFirstIndex = 0;
            openTexture = null;
            size = (width, height);
        }

        public void Add(Texture2D texture, Rectangle? scissor, ReadOnlySpan<VertexPositionColorTexture> corners)
        {
            openTexture = texture;
            openScissor = scissor;
            Grow(ref vertices, vertexCount + corners.Length);
            Grow(ref indices, indexCount + ((corners.Length - 2) * 3));
            int first = vertexCount - openFirstVertex;
            corners.CopyTo(vertices.AsSpan(vertexCount));
            vertexCount += corners.Length;
            for (int i = 1; i < corners.Length - 1; i++)
            {
                indices[indexCount++] = (short)first;
                indices[indexCount++] = (short)(first + i);
                indices[indexCount++] = (short)(first + i + 1);
            }
        }

        /// <summary>Adds quads on one texture, each drawn as two triangles of a fan.</summary>
        public void AddQuads(Texture2D texture, Rectangle? scissor, ReadOnlySpan<GlyphQuad> quads)
        {
            openTexture = texture;
            openScissor = scissor;
            Grow(ref vertices, vertexCount + (quads.Length * 4));
            Grow(ref indices, indexCount + (quads.Length * 6));
            for (int q = 0; q < quads.Length; q++)
            {
                int first = vertexCount - openFirstVertex;
                ((ReadOnlySpan<VertexPositionColorTexture>)quads[q].Corners).CopyTo(vertices.AsSpan(vertexCount));
                vertexCount += 4;
                indices[indexCount] = (short)first;
                indices[indexCount + 1] = (short)(first + 1);
                indices[indexCount + 2] = (short)(first + 2);
                indices[indexCount + 3] = (short)first;
                indices[indexCount + 4] = (short)(first + 2);
                indices[indexCount + 5] = (short)(first + 3);
                indexCount += 6;
            }
        }

        public void EndDraw()
        {
            if (openTexture is not null && indexCount > openFirstIndex)
            {
                draws.Add(new Draw(openTexture, openScissor, openFirstVertex, vertexCount - openFirstVertex, openFirstIndex, indexCount - openFirstIndex));
            }

            openFirstVertex = vertexCount;
            openFirstIndex = indexCount;
            openTexture = null;
        }

        public bool SameAs(FrameRecord other) =>
            size == other.size
            && draws.SequenceEqual(other.draws)
            && MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)).SequenceEqual(MemoryMarshal.AsBytes(other.vertices.AsSpan(0, other.vertexCount)))
            && indices.AsSpan(0, indexCount).SequenceEqual(other.indices.AsSpan(0, other.indexCount));

        private static void Grow<T>(ref T[] array, int needed)
        {
            if (needed > array.Length)
            {
                Array.Resize(ref array, Math.Max(needed, array.Length * 2));
            }
        }
    }
}
