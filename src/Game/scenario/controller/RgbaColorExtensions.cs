using Engine;

/// <summary>Authored 8-bit colours as the drawing colours of the engine.</summary>
public static class RgbaColorExtensions
{
    public static Color ToColor(this RgbaColor color) => new(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);
}
