using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Turns content pictures into GPU textures on first use, with premultiplied alpha, and keeps them in the
/// picture's backend handle while the screen needs them: the first frame of another scene frees those it does not
/// draw (see <see cref="TextureUse"/>), and the cache frees the rest when it is disposed with its graphics device.
/// A freed picture is decoded again when it is drawn again. The pixels come from <see cref="DecodedPictures"/> (read
/// ahead or decoded on first use); a picture that cannot be decoded is drawn as nothing.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device, DecodedPictures pictures) : IDisposable
{
    private readonly HashSet<Texture2D> opaque = new();
    private readonly TextureUse use = new();
    private readonly List<Texture> unused = new();

    /// <summary>True when every pixel of the decoded picture is fully opaque (known once it is decoded).</summary>
    public bool IsOpaque(Texture2D texture) => opaque.Contains(texture);

    /// <summary>Starts a frame that shows <paramref name="scene"/> (the engine's active scene).</summary>
    public void BeginFrame(object? scene) => use.BeginFrame(scene);

    /// <summary>
    /// Ends a frame: after the first frame of another scene, frees the textures of the pictures it did not draw, and
    /// forgets the pictures read ahead for the scene before that were never drawn.
    /// <paramref name="freeing"/> hears of each texture before it goes, for copies made from it.
    /// </summary>
    public void EndFrame(Action<Texture2D> freeing)
    {
        if (use.EndFrame(unused))
        {
            pictures.ForgetReadAhead();
        }

        foreach (var texture in unused)
        {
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

        if (pictures.Take(texture) is not { } picture)
        {
            return null;
        }

        var decoded = new Texture2D(device, texture.Width, texture.Height);
        decoded.SetData(picture.Pixels);
        texture.BackendHandle = decoded;
        use.Drawn(texture);
        if (picture.IsOpaque)
        {
            opaque.Add(decoded);
        }

        return decoded;
    }

    public void Dispose()
    {
        opaque.Clear();
        // Every texture made here was drawn, so the pictures still followed are those holding one.
        foreach (var texture in use.Followed)
        {
            if (texture.BackendHandle is Texture2D decoded && decoded.GraphicsDevice == device)
            {
                decoded.Dispose();
                texture.BackendHandle = null;
            }
        }
    }
}
