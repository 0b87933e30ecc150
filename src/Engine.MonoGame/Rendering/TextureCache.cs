using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Turns content pictures into GPU textures on first use, with premultiplied alpha, and keeps them in the
/// picture's backend handle while the screen needs them: the first frame of another scene frees those it does not
/// draw (see <see cref="TextureUse"/>), and the cache frees the rest when it is disposed with its graphics device.
/// A freed picture is decoded again when it is drawn again. A picture that cannot be decoded is logged once and
/// drawn as nothing.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly HashSet<Texture> broken = new();
    private readonly HashSet<Texture> loaded = new();
    private readonly HashSet<Texture2D> opaque = new();
    private readonly TextureUse use = new();
    private readonly List<Texture> unused = new();

    /// <summary>True when every pixel of the decoded picture is fully opaque (known once it is decoded).</summary>
    public bool IsOpaque(Texture2D texture) => opaque.Contains(texture);

    /// <summary>Starts a frame that shows <paramref name="scene"/> (the engine's active scene).</summary>
    public void BeginFrame(object? scene) => use.BeginFrame(scene);

    /// <summary>
    /// Ends a frame: after the first frame of another scene, frees the textures of the pictures it did not draw.
    /// <paramref name="freeing"/> hears of each texture before it goes, for copies made from it.
    /// </summary>
    public void EndFrame(Action<Texture2D> freeing)
    {
        use.EndFrame(unused);
        foreach (var texture in unused)
        {
            loaded.Remove(texture);
            if (texture.BackendHandle is Texture2D decoded && decoded.GraphicsDevice == device)
            {
                freeing(decoded);
                opaque.Remove(decoded);
                decoded.Dispose();
                texture.BackendHandle = null;
            }
        }
    }

    public Texture2D? Get(Texture texture)
    {
        if (texture.BackendHandle is Texture2D { IsDisposed: false } ready && ready.GraphicsDevice == device)
        {
            use.Drawn(texture);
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
            use.Drawn(texture);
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
