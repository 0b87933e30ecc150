using Engine;
using Engine.MonoGame;
using Engine.UI;

namespace Backend.Tests.Rendering;

/// <summary>What a frame leaves out because it would change no pixel, and what it must still draw.</summary>
public sealed class HiddenItemsTests : IDisposable
{
    private static readonly Rect Screen = new(0, 0, 1600, 900);
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly RectTransform canvas;

    public HiddenItemsTests()
    {
        host.AddScene("Frame", _ => UIObject.Create("Canvas").SceneObject.AddComponent<Canvas>());
        canvas = host.LoadScene("Frame").FindRoot("Canvas")!.GetComponent<RectTransform>()!;
    }

    private static Quad Box(float x, float y, float width, float height) =>
        new(new Vector2(x, y), new Vector2(x, y + height), new Vector2(x + width, y + height), new Vector2(x + width, y));

    private DrawItem Item<T>(Quad corners, float alpha = 1, Rect? clip = null, float groupAlpha = 1)
        where T : Graphic, new()
    {
        var graphic = UIObject.Create(typeof(T).Name, canvas).SceneObject.AddComponent<T>();
        return new DrawItem(graphic, corners, clip, Color.White.WithAlpha(alpha), groupAlpha, BlocksRaycasts: true);
    }

    private static bool[] Hidden(IReadOnlyList<DrawItem> items, Func<Image, bool>? isOpaque = null)
    {
        var hidden = new HiddenItems();
        hidden.Find(items, Screen, isOpaque ?? (_ => true));
        return items.Select((_, index) => hidden.IsHidden(index)).ToArray();
    }

    [Fact]
    public void TransparentOffScreenAndClippedAwayItemsAreLeftOutAndTheRestDrawn()
    {
        var items = new[]
        {
            Item<Image>(Box(10, 10, 100, 100), alpha: 0),                       // a hit area nobody sees
            Item<Image>(Box(10, 10, 100, 100), groupAlpha: 0),                  // under a faded-out group
            Item<Image>(Box(2000, 10, 100, 100)),                               // slid off the screen
            Item<Image>(Box(10, 10, 100, 100), clip: new Rect(500, 500, 50, 50)), // outside its mask
            Item<Image>(Box(10, 10, 100, 100), alpha: 0.01f),                   // faint, but there
            Item<Image>(Box(-50, -50, 100, 100)),                               // partly on the screen
        };

        Assert.Equal([true, true, true, true, false, false], Hidden(items));
    }

    [Fact]
    public void AnOpaqueRectangleDrawnLaterHidesWhatLiesWhollyUnderItButNotWhatStandsOutOrIsOnTop()
    {
        var items = new[]
        {
            Item<Image>(Box(100, 100, 800, 600)),   // the backing under the room: covered exactly
            Item<Image>(Box(50, 100, 800, 600)),    // reaches past the room's left edge
            Item<Image>(Box(100, 100, 800, 600)),   // the room picture
            Item<Image>(Box(200, 200, 50, 50)),     // a marker drawn over the room
        };

        Assert.Equal([true, false, false, false], Hidden(items));
    }

    [Fact]
    public void OnlyAFullyOpaqueUnrotatedPictureCoversAndATextOnlyUnderAWholeScreenCover()
    {
        var rotated = new Quad(new Vector2(0, 450), new Vector2(800, 900), new Vector2(1600, 450), new Vector2(800, 0));
        Assert.Equal([false, false], Hidden([Item<Image>(Box(10, 10, 10, 10)), Item<Image>(rotated)]));
        Assert.Equal([false, false], Hidden([Item<Image>(Box(10, 10, 10, 10)), Item<Image>(Screen.ToQuad(), alpha: 0.9f)]));
        Assert.Equal([false, false], Hidden([Item<Image>(Box(10, 10, 10, 10)), Item<Image>(Screen.ToQuad())], isOpaque: _ => false));

        // A text's glyphs may reach past its rectangle: a cover smaller than the screen leaves it drawn.
        Assert.Equal([false, false], Hidden([Item<Engine.UI.Text>(Box(10, 10, 10, 10)), Item<Image>(Box(0, 0, 1500, 900))]));
        Assert.Equal([true, true, false], Hidden([Item<Engine.UI.Text>(Box(10, 10, 10, 10)), Item<Image>(Box(10, 10, 10, 10)), Item<Image>(Screen.ToQuad())]));
    }

    public void Dispose() => host.Dispose();
}

internal static class ScreenQuad
{
    public static Quad ToQuad(this Rect rect) =>
        new(new Vector2(rect.X, rect.Y), new Vector2(rect.X, rect.YMax), new Vector2(rect.XMax, rect.YMax), new Vector2(rect.XMax, rect.Y));
}
