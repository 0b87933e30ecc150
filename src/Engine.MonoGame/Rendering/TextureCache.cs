using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Turns content pictures into GPU textures on first use, with premultiplied alpha, and keeps them in the
/// picture's backend handle until the cache is disposed with its graphics device. A picture that cannot be
/// decoded is logged once and drawn as nothing.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly HashSet<Texture> broken = new();
    private readonly List<Texture> loaded = new();
    private readonly HashSet<Texture2D> opaque = new();

    /// <summary>True when every pixel of the decoded picture is fully opaque (known once it is decoded).</summary>
    public bool IsOpaque(Texture2D texture) => opaque.Contains(texture);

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
            bool noTransparency = false;
            var decoded = Texture2D.FromStream(device, stream, pixels =>
            {
                // Told from the decoded pixels on their way to the device: reading a texture back costs its size again.
                noTransparency = PictureDecoder.IsOpaque(pixels);
                DefaultColorProcessors.PremultiplyAlpha(pixels);
            });
            texture.BackendHandle = decoded;
            loaded.Add(texture);
            if (noTransparency)
            {
                opaque.Add(decoded);
            }

            return decoded;
        }
        catch (Exception exception) when (PictureDecoder.IsDecodeError(exception))
        {
            broken.Add(texture);
            Log.Error($"Picture '{texture.Path}' cannot be decoded: {exception.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        opaque.Clear();
        foreach (var texture in loaded)
        {
            if (texture.BackendHandle is Texture2D decoded && decoded.GraphicsDevice == device)
            {
                decoded.Dispose();
                texture.BackendHandle = null;
            }
        }

        loaded.Clear();
    }
}
