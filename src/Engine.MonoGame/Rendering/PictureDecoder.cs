using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Engine.MonoGame;

/// <summary>Decodes content pictures to premultiplied RGBA bytes, the form every texture of ours is drawn with, without a device (on any thread).</summary>
internal static class PictureDecoder
{
    /// <summary>The picture's pixels, or null with <paramref name="problem"/> saying why when it cannot be decoded or is not the size its header says.</summary>
    public static DecodedPicture? Decode(Texture picture, out string problem)
    {
        ImageResult decoded;
        try
        {
            decoded = ImageResult.FromMemory(picture.EncodedBytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception exception) when (exception is InvalidOperationException or InvalidDataException or ArgumentException or NotSupportedException or IndexOutOfRangeException)
        {
            // A truncated file can run the decoder off its end.
            problem = exception.Message;
            return null;
        }

        if (decoded.Width != picture.Width || decoded.Height != picture.Height || decoded.Data.Length != picture.Width * picture.Height * 4)
        {
            problem = $"it decodes to {decoded.Width}x{decoded.Height}, not the {picture.Width}x{picture.Height} its header says";
            return null;
        }

        problem = string.Empty;
        DefaultColorProcessors.PremultiplyAlpha(decoded.Data);
        return new DecodedPicture(decoded.Data, IsOpaque(decoded.Data));
    }

    /// <summary>True when every pixel is fully opaque (premultiplying keeps alpha as it was).</summary>
    private static bool IsOpaque(ReadOnlySpan<byte> rgba)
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
