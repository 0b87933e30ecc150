using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>Decodes content pictures to premultiplied RGBA bytes, the form every texture of ours is drawn with.</summary>
internal static class PictureDecoder
{
    /// <summary>Errors a broken picture file raises while it is decoded.</summary>
    public static bool IsDecodeError(Exception exception) =>
        exception is InvalidOperationException or InvalidDataException or ArgumentException or NotSupportedException;

    /// <summary>Decodes straight into a texture of its own; <paramref name="seen"/> gets the pixels on their way to the device.</summary>
    public static Texture2D ToTexture(GraphicsDevice device, Texture picture, Action<byte[]>? seen = null)
    {
        using var stream = new MemoryStream(picture.EncodedBytes, writable: false);
        return Texture2D.FromStream(device, stream, pixels =>
        {
            DefaultColorProcessors.PremultiplyAlpha(pixels);
            seen?.Invoke(pixels);
        });
    }

    /// <summary>The picture's premultiplied pixels, or null when it cannot be decoded (drawing it on its own logs why).</summary>
    public static byte[]? Pixels(GraphicsDevice device, Texture picture)
    {
        byte[]? rgba = null;
        try
        {
            ToTexture(device, picture, pixels => rgba = pixels.ToArray()).Dispose();
        }
        catch (Exception exception) when (IsDecodeError(exception))
        {
            return null;
        }

        return rgba is not null && rgba.Length == picture.Width * picture.Height * 4 ? rgba : null;
    }

    /// <summary>True when every pixel is fully opaque (premultiplying keeps alpha as it was).</summary>
    public static bool IsOpaque(byte[] rgba)
    {
        for (int alpha = 3; alpha < rgba.Length; alpha += 4)
        {
            if (rgba[alpha] != byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }
}
