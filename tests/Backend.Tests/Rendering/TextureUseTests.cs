/*
 * Plays frames through TextureUse and checks which textures it hands back for freeing. Each Frame
 * call runs BeginFrame with the scene, Drawn for each texture and EndFrame, which fills the shared
 * freed list. Scenes are plain objects here, and passing a different one is what makes a scene
 * change.
 */
using Engine;
using Engine.MonoGame;

namespace Backend.Tests.Rendering;

/// <summary>Which pictures a change of scene frees: those the new scene's first frame does not draw, and only then.</summary>
public sealed class TextureUseTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly TextureUse use = new();
    private readonly List<Texture> freed = new();
    private readonly Texture room = Picture("art/ui/icons/icon_lock.png");
    private readonly Texture button = Picture("art/ui/icons/icon_menu.png");
    private readonly object caseScene = new();
    private readonly object menuScene = new();

    [Fact]
    public void WithinOneSceneAPictureNotDrawnForLongIsKept()
    {
        Frame(caseScene, room, button);
        for (int i = 0; i < 600; i++)
        {
            Frame(caseScene, button);
        }

        Assert.Empty(freed);
    }

    [Fact]
    public void TheFirstFrameOfAnotherSceneFreesWhatItDoesNotDrawAndLaterFramesNothingMore()
    {
        Frame(caseScene, room, button);

        Frame(menuScene, button);
        Assert.Equal([room], freed);

        // The button goes undrawn here and is still kept, because only the first frame after a
        // change frees anything. The list is empty again without the test clearing it, so EndFrame
        // replaces the previous frame's result.
        Frame(menuScene);
        Assert.Empty(freed);
    }

    [Fact]
    public void APictureDrawnAgainAfterItWasFreedIsFollowedAgain()
    {
        Frame(caseScene, room, button);
        Frame(menuScene, button);
        Frame(menuScene, button);

        Frame(caseScene, room, button);
        Assert.Empty(freed);
        // The room is freed a second time, which shows that drawing it again put it back under
        // watch.
        Frame(menuScene, button);
        Assert.Equal([room], freed);
    }

    public void Dispose() => host.Dispose();

    private static Texture Picture(string path) => Resources.LoadTexture(path) ?? throw new InvalidOperationException($"{path} did not load.");

    private void Frame(object scene, params Texture[] drawn)
    {
        use.BeginFrame(scene);
        foreach (var texture in drawn)
        {
            use.Drawn(texture);
        }

        use.EndFrame(freed);
    }
}
