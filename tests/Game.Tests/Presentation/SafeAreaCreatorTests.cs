/*
 * Checks that a canvas's children are moved into one container sized to the screen's safe area,
 * measured in canvas units and not in pixels. Each test goes through Build, which makes the
 * canvas, its two children and the SafeAreaCreator, and then steps the host so that the container
 * exists before it is looked up. The screen size and safe area are static state on Screen, set by
 * the tests that depend on them.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Presentation;

/// <summary>The safe-area container of a canvas on the 1920 x 1080 reference with two children.</summary>
public sealed class SafeAreaCreatorTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private SafeAreaCreator creator = null!;
    private RectTransform canvas = null!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With Expand the canvas scale is the smaller of width / 1920 and height / 1080. At 960 x 540
    /// that is 0.5, so an area of 860 x 490 pixels becomes 1720 x 980 units and the inset of 50
    /// becomes 100. At 2560 x 1080 it is 1, so the width stays 2560.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 100, 50, false, 1720, 980, 100)]    // a television's inset, in the reference's units
    [InlineData(960, 540, 50, 25, false, 1720, 980, 100)]       // the same at half the pixels
    [InlineData(2560, 1080, 0, 0, false, 2560, 1080, 0)]        // wider than the reference: height units
    [InlineData(1920, 1080, 100, 50, true, 1920, 1080, 0)]      // the whole screen when told to ignore the area
    public void The_children_move_into_a_container_covering_the_area(int screenWidth, int screenHeight, int insetX, int insetY, bool ignoreSafeArea, float width, float height, float x)
    {
        Screen.SetSize(screenWidth, screenHeight);
        Screen.SetSafeArea(new Rect(insetX, insetY, screenWidth - (2 * insetX), screenHeight - (2 * insetY)));
        Build(withScaler: true, ignoreSafeArea);

        host.Step();

        // The container's name depends on the flag, so this lookup also shows which of the two
        // modes was taken.
        var container = canvas.SceneObject.FindChild(ignoreSafeArea ? "unsafearea" : "safearea")!.GetRectTransform();
        Assert.Equal(new Vector2(width, height), container.SizeDelta);
        Assert.Equal(x, container.AnchoredPosition.X, 2);
        // The move must keep the children's order, and with it their drawing order, as well as
        // their anchored positions.
        Assert.Equal(["First", "Second"], container.SceneObject.Children.Select(child => child.Name));
        Assert.Equal(new Vector2(10, 20), container.SceneObject.FindChild("First")!.GetRectTransform().AnchoredPosition);
    }

    [Fact]
    public void A_resized_window_resizes_the_container()
    {
        Build(withScaler: true, ignoreSafeArea: false);
        host.Step();

        Screen.SetSize(1024, 768);
        host.Step();

        // The scale is min(1024 / 1920, 768 / 1080) = 0.533, so the height becomes 768 / 0.533 =
        // 1440 units.
        Assert.Equal(new Vector2(1920, 1440), canvas.SceneObject.FindChild("safearea")!.GetRectTransform().SizeDelta);
    }

    [Fact]
    public void Without_a_canvas_scaler_an_error_is_logged_and_the_reference_stays_1280_x_720()
    {
        // The expected error is registered before the step, so that it is already known when it is
        // logged.
        host.ExpectError("CanvasFitter: Could not find canvasscaler");
        Build(withScaler: false, ignoreSafeArea: false);

        host.Step();

        Assert.Equal(new Vector2(1280, 720), canvas.SceneObject.FindChild("safearea")!.GetRectTransform().SizeDelta);
    }

    private void Build(bool withScaler, bool ignoreSafeArea)
    {
        host.AddScene("Canvas", scene =>
        {
            canvas = UIObject.Create("Canvas", scene.CreateRoot("Canvas"));
            canvas.SceneObject.AddComponent<Canvas>();
            if (withScaler)
            {
                canvas.SceneObject.AddComponent<CanvasScaler>().MatchMode = ScreenMatchMode.Expand;
            }

            // The children exist before the creator is added, so there is something for it to
            // move.
            UIObject.Create("First", canvas.SceneObject).AnchoredPosition = new Vector2(10, 20);
            UIObject.Create("Second", canvas.SceneObject);
            creator = canvas.SceneObject.AddComponent<SafeAreaCreator>();
            creator.ignoreSafeArea = ignoreSafeArea;
        });
        host.LoadScene("Canvas");
    }
}
