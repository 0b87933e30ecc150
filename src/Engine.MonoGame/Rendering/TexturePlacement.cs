namespace Engine.MonoGame;

/// <summary>Where a picture sits on an atlas page: its top-left texel and size, and the page's size, in texels.</summary>
internal sealed record TexturePlacement(int Page, int Left, int Top, int Width, int Height, int PageWidth, int PageHeight)
{
    /// <summary>
    /// The page coordinate of a coordinate of the picture of its own (0..1, v down): the texel position the picture
    /// alone would sample, moved by whole texels, over a power-of-two page side (a division that is exact).
    /// </summary>
    public (float U, float V) Map(float u, float v) => ((Left + (u * Width)) / PageWidth, (Top + (v * Height)) / PageHeight);
}
