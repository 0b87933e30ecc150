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
            loaded.Add(texture);
            return decoded;
        }
        catch (Exception exception) when (exception is InvalidOperationException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            broken.Add(texture);
            Log.Error($"Picture '{texture.Path}' cannot be decoded: {exception.Message}");
            return null;
        }
    }

    public void Dispose()
    {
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
