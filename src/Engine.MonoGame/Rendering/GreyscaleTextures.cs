using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame;

/// <summary>Grey copies of textures for the grey-scale look, made once on the CPU (no shader is needed).</summary>
internal sealed class GreyscaleTextures : IDisposable
{
    private readonly Dictionary<Texture2D, Texture2D> copies = new();

    public Texture2D Get(Texture2D source)
    {
        if (copies.TryGetValue(source, out var grey) && !grey.IsDisposed)
        {
            return grey;
        }

        var pixels = new XnaColor[source.Width * source.Height];
        source.GetData(pixels);
        for (int i = 0; i < pixels.Length; i++)
        {
            // Premultiplied channels stay premultiplied: the grey is a weighted sum of them.
            byte luminance = Luminance(pixels[i].R, pixels[i].G, pixels[i].B);
            pixels[i] = new XnaColor(luminance, luminance, luminance, pixels[i].A);
        }

        grey = new Texture2D(source.GraphicsDevice, source.Width, source.Height);
        grey.SetData(pixels);
        copies[source] = grey;
        return grey;
    }

    /// <summary>Frees the grey copy of a texture that is about to go.</summary>
    public void Release(Texture2D source)
    {
        if (copies.Remove(source, out var grey))
        {
            grey.Dispose();
        }
    }

    /// <summary>The grey of a colour (channels 0..1), alpha kept.</summary>
    public static Color Grey(Color color)
    {
        float luminance = (0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B);
        return new Color(luminance, luminance, luminance, color.A);
    }

    private static byte Luminance(byte r, byte g, byte b) => (byte)Math.Clamp((int)MathF.Round((0.299f * r) + (0.587f * g) + (0.114f * b)), 0, 255);

    public void Dispose()
    {
        foreach (var copy in copies.Values)
        {
            copy.Dispose();
        }

        copies.Clear();
    }
}
