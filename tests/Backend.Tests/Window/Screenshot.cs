/*
 * Decodes an image file into memory as four bytes per pixel, so that tests can compare single
 * pixels.
 */
using StbImageSharp;

namespace Backend.Tests.Window;

/// <summary>A PNG read back as RGBA pixels.</summary>
public sealed class Screenshot
{
    private readonly ImageResult image;

    private Screenshot(ImageResult image)
    {
        this.image = image;
    }

    public int Width => image.Width;

    public int Height => image.Height;

    public static Screenshot Load(string path) =>
        new(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha));

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Rows lie one after another, so in a 1600-wide image pixel (3, 2) starts at byte (2 *
        // 1600 + 3) * 4 = 12812.
        int at = ((y * image.Width) + x) * 4;
        return (image.Data[at], image.Data[at + 1], image.Data[at + 2], image.Data[at + 3]);
    }
}
