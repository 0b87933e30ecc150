using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Receives FontStashSharp's glyph quads (laid out from the origin, y down, in pixels) and places them in screen
/// space: from a run's top-left point along its rectangle's right and up directions.
/// </summary>
internal sealed class TransformedTextRenderer(VertexBatch batch) : IFontStashRenderer2
{
    private readonly VertexPositionColorTexture[] quad = new VertexPositionColorTexture[4];
    private Vector2 origin;
    private Vector2 right;
    private Vector2 up;

    public GraphicsDevice GraphicsDevice => batch.Device;

    /// <summary>When set, every glyph is kept here instead of drawn, to be drawn from here without the font system.</summary>
    public List<GlyphQuad>? Recording { get; set; }

    /// <summary>Where the next text goes: its top-left point and one glyph pixel along and up the text, in screen pixels.</summary>
    public void Place(Vector2 topLeft, Vector2 pixelRight, Vector2 pixelUp)
    {
        origin = topLeft;
        right = pixelRight;
        up = pixelUp;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        quad[0] = Place(bottomLeft);
        quad[1] = Place(topLeft);
        quad[2] = Place(topRight);
        quad[3] = Place(bottomRight);
        if (Recording is not { } recording)
        {
            batch.AddPolygon(texture, quad);
            return;
        }

        var glyph = new GlyphQuad { Texture = texture, Area = VertexBatch.Area(quad) };
        quad.CopyTo(glyph.Corners);
        recording.Add(glyph);
    }

    private VertexPositionColorTexture Place(VertexPositionColorTexture vertex)
    {
        var point = origin + (right * vertex.Position.X) - (up * vertex.Position.Y);
        vertex.Position = new Microsoft.Xna.Framework.Vector3(point.X, point.Y, 0);
        return vertex;
    }
}
