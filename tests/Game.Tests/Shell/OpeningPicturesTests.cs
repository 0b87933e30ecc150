using Engine;
using Engine.UI;

namespace Game.Tests.Shell;

/// <summary>The pictures a start scene has read ahead are the ones it shows as it opens: none left to decode in its first frame, none decoded for nothing.</summary>
public sealed class OpeningPicturesTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public OpeningPicturesTests() => bed.StartServices();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(GameGlobals.sceneNameMainMenu)]
    [InlineData(GameGlobals.sceneNameSplash)]
    public void A_start_scene_names_every_picture_it_opens_with(string sceneName)
    {
        bed.Open(sceneName);

        var shown = SceneObject.FindObjectsOfType<Image>()
            .Where(image => image.Sprite is not null && image.SceneObject.Scene?.Name == sceneName)
            .Select(image => image.Sprite!.Texture.Path)
            .Distinct();
        Assert.Equal(shown.Order(StringComparer.Ordinal), bed.Host.Scenes.Catalogue.OpeningPicturesOf(sceneName).Order(StringComparer.Ordinal));
    }
}
