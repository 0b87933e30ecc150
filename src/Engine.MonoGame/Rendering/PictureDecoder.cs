using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Engine.MonoGame;

/// <summary>Decodes content pictures to premultiplied RGBA bytes, the form every texture of ours is drawn with, without a device.</summary>
internal static class PictureDecoder
{
    /// <summary>Errors a broken picture file raises while it is decoded.</summary>
    public static bool IsDecodeError(Exception exception) =>
        exception is InvalidOperationException or InvalidDataException or ArgumentException or NotSupportedException;

    /// <summary>The picture's premultiplied pixels, or null when it cannot be decoded or is not the size it says (drawing it on its own logs why).</summary>
    public static byte[]? Pixels(Texture picture)
    {
        ImageResult decoded;
        try
        {
            decoded = ImageResult.FromMemory(picture.EncodedBytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception exception) when (IsDecodeError(exception) || exception is IndexOutOfRangeException)
        {
            // A truncated file can run the decoder off its end.
            return null;
        }

        if (decoded.Width != picture.Width || decoded.Height != picture.Height || decoded.Data.Length != picture.Width * picture.Height * 4)
        {
            return null;
        }

        DefaultColorProcessors.PremultiplyAlpha(decoded.Data);
        return decoded.Data;
    }

    /// <summary>True when every pixel is fully opaque (premultiplying keeps alpha as it was).</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> rgba)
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
