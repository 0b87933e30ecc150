/*
 * Checks how an Image derives its sizes, drawing rectangle and fill from a sprite that covers only
 * part of its texture.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly UIHost ui = new();

    public void Dispose() => ui.Dispose();

    private static Sprite Portrait(Rect? region = null) =>
        new(new Texture("art/portrait.png", 400, 200, Array.Empty<byte>()), region);

    [Fact]
    public void Native_size_preferred_size_and_preserved_aspect_follow_the_sprite()
    {
        var image = ui.ImageBox("Portrait", ui.Root, Vector2.Zero, new Vector2(50, 50));
        // Normalizing divides by the 400 x 200 texture: 100 / 400 = 0.25 and 300 / 400 = 150 / 200
        // = 0.75.
        image.Sprite = Portrait(new Rect(100, 0, 300, 150));
        Assert.Equal(new Rect(0.25f, 0, 0.75f, 0.75f), image.Sprite.NormalizedRegion);

        image.SetNativeSize();
        Assert.Equal(new Vector2(300, 150), image.RectTransform.Size);
        Assert.Equal(300, LayoutUtility.GetPreferredWidth(image.RectTransform));

        image.RectTransform.SizeDelta = new Vector2(100, 100);
        image.PreserveAspect = true;
        // The 2:1 sprite fits a 100 x 100 box at 100 x 50, centred around the pivot.
        Assert.Equal(new Rect(-50, -25, 100, 50), image.GetDrawingRect());

        image.FillAmount = 1.5f;
        Assert.Equal(1f, image.FillAmount);
    }
}
