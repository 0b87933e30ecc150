namespace Engine.MonoGame;

/// <summary>Where a picture sits in an atlas page: its top-left and size as fractions of the page, and whether it has no transparency.</summary>
internal readonly record struct TexturePlacement(int Page, float Left, float Top, float Width, float Height, bool Opaque)
{
    /// <summary>The page coordinate of a coordinate of the picture of its own (0..1, v down).</summary>
    public (float U, float V) Map(float u, float v) => (Left + (u * Width), Top + (v * Height));
}
