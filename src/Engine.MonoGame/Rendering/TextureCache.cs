using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Turns content pictures into GPU textures on first use, with premultiplied alpha, and keeps them in the
/// picture's backend handle. A picture that cannot be decoded is logged once and drawn as nothing.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device)
{
    private readonly HashSet<Texture> broken = new();

    public Texture2D? Get(Texture texture)
    {
        if (texture.BackendHandle is Texture2D { IsDisposed: false } ready && ready.GraphicsDevice == device)
        {
            return ready;
        }

        if (broken.Contains(texture))
        {
            return null;
        }

        try
        {
            using var stream = new MemoryStream(texture.EncodedBytes, writable: false);
            var decoded = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            texture.BackendHandle = decoded;
            return decoded;
        }
        catch (Exception exception) when (exception is InvalidOperationException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            broken.Add(texture);
            Log.Error($"Picture '{texture.Path}' cannot be decoded: {exception.Message}");
            return null;
        }
    }
}
