using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Which pictures the screen still needs. Each picture is stamped with the frame that last drew it; when the frames
/// start showing another scene, the pictures the first frame of that scene did not draw are the old scene's alone
/// and can go (one that comes back later is decoded again then). Within a scene nothing goes, so a player walking
/// back into a room sees it at once.
/// </summary>
internal sealed class TextureUse
{
    private readonly Dictionary<Texture, int> lastDrawn = new();
    private object? shownScene;
    private bool sceneChanged;
    private int frame;

    /// <summary>Starts a frame showing <paramref name="scene"/>.</summary>
    public void BeginFrame(object? scene)
    {
        frame++;
        if (!ReferenceEquals(scene, shownScene))
        {
            sceneChanged = shownScene is not null;
            shownScene = scene;
        }
    }

    /// <summary>The pictures drawn since their scene began, the old scenes' freed ones gone.</summary>
    public IEnumerable<Texture> Followed => lastDrawn.Keys;

    public void Drawn(Texture texture) => CollectionsMarshal.GetValueRefOrAddDefault(lastDrawn, texture, out _) = frame;

    /// <summary>
    /// Ends the frame; after the first frame of another scene, <paramref name="unused"/> is filled with the pictures it
    /// did not draw, which are forgotten here. True for that first frame.
    /// </summary>
    public bool EndFrame(List<Texture> unused)
    {
        unused.Clear();
        if (!sceneChanged)
        {
            return false;
        }

        sceneChanged = false;
        foreach (var (texture, drawnIn) in lastDrawn)
        {
            if (drawnIn < frame)
            {
                unused.Add(texture);
            }
        }

        foreach (var texture in unused)
        {
            lastDrawn.Remove(texture);
        }

        return true;
    }
}
