using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>One drawn glyph: its atlas texture, its four corners on the screen in the order a polygon is added, and its area in pixels.</summary>
internal struct GlyphQuad
{
    public Texture2D Texture;
    public QuadCorners Corners;
    public double Area;
}

/// <summary>Four vertices held inline, readable as a span.</summary>
[InlineArray(4)]
internal struct QuadCorners
{
    private VertexPositionColorTexture first;
}
