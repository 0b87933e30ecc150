/*
 * Drives a zoomable panel through simulated wheel, drag, touch and stick input, and checks the
 * zoom factor, the scale and the position of the picture. The constructor registers the devices
 * and builds a view with the larger picture inside it; Dispose takes the devices out again because
 * InputSystem is shared static state. Tests place the pointer with Centre, or write device values
 * through Frame, which then steps the host once. Two rules recur: zoom stays within 0.75 to 3, and
 * the picture's edge may not come inside the panel's.
 */
using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Presentation;

/// <summary>A 400 x 300 panel over a 800 x 600 picture, driven by the pointer, a touchscreen and a gamepad.</summary>
public sealed class ZoomablePanelTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly Touchscreen touch = new();
    private readonly Gamepad gamepad = new();
    private ZoomablePanel panel = null!;
    private RectTransform picture = null!;

    public ZoomablePanelTests()
    {
        foreach (var device in new InputDevice[] { touch, gamepad })
        {
            InputSystem.AddDevice(device);
        }

        host.AddScene("Zoom", scene =>
        {
            var canvas = UIObject.Create("Canvas", scene.CreateRoot("Canvas"));
            canvas.SceneObject.AddComponent<Canvas>();
            var view = UIObject.Create("View", canvas.SceneObject);
            view.SizeDelta = new Vector2(400, 300);
            view.SceneObject.AddComponent<Image>();
            picture = UIObject.Create("Picture", view.SceneObject);
            picture.SizeDelta = new Vector2(800, 600);
            panel = view.SceneObject.AddComponent<ZoomablePanel>();
            panel.zoomTarget = picture;
        });
        host.LoadScene("Zoom");
    }

    public void Dispose()
    {
        foreach (var device in new InputDevice[] { touch, gamepad })
        {
            InputSystem.RemoveDevice(device);
        }

        host.Dispose();
    }

    /// <summary>
    /// Notches add up instead of multiplying: 5 give 1 + 0.5 = 1.5, not 1.1 to the fifth. Thirty
    /// down would give -2 and forty up 5, so both end on a bound.
    /// </summary>
    [Theory]
    [InlineData(-30, 0.75f)]   // many notches down: no smaller than 0.75
    [InlineData(-1, 0.9f)]
    [InlineData(5, 1.5f)]
    [InlineData(40, 3f)]       // no larger than 3
    public void The_wheel_zooms_a_tenth_per_notch_between_the_bounds(int notches, float expected)
    {
        host.GetSubsystem<EventSystem>().Pointer.MoveTo(Centre);
        host.GetSubsystem<EventSystem>().Pointer.Scroll(new Vector2(0, notches));
        host.Step();

        Assert.Equal(expected, panel.zoomFactor, 3);
        Assert.Equal(expected, picture.LocalScale.X, 3);
    }

    [Fact]
    public void A_drag_started_over_the_panel_follows_the_pointer_and_stops_where_the_picture_s_edge_meets_the_panel_s()
    {
        host.Drag(Centre, Centre + new Vector2(50, -20), frames: 2);
        Assert.Equal(new Vector2(50, -20), picture.AnchoredPosition);

        // Starts from the 50 left by the first drag: 50 + 500 = 550 is cut to 200, while the
        // vertical -20 is kept.
        host.Drag(Centre, Centre + new Vector2(500, 0), frames: 4);
        Assert.Equal(new Vector2(200, -20), picture.AnchoredPosition);   // (800 - 400) / 2
    }

    [Fact]
    public void A_drag_started_outside_the_panel_or_while_the_zoom_animates_moves_nothing()
    {
        host.Drag(new Vector2(5, 5), new Vector2(45, 5), frames: 2);
        Assert.Equal(Vector2.Zero, picture.AnchoredPosition);

        // Not instant, so the zoom is still running when the short drag begins. The factor of 2 at
        // the end shows that the drag did not interrupt it.
        panel.SetZoomed(true, instant: false);
        host.Drag(Centre, Centre + new Vector2(50, 0), frames: 1);
        Assert.Equal(Vector2.Zero, picture.AnchoredPosition);
        host.AdvanceSeconds(0.3);
        Assert.Equal(2, panel.zoomFactor);
    }

    [Fact]
    public void A_pinch_zooms_by_the_change_of_the_fingers_distance_once_not_every_frame()
    {
        // The first frame only sets the starting distance. The second gives 150 / 100 = 1.5; the
        // third repeats the distance, and applying the ratio again would give 2.25.
        Frame(() => Fingers(100));
        Frame(() => Fingers(150));
        Frame(() => Fingers(150));

        Assert.Equal(1.5f, panel.zoomFactor, 3);
    }

    [Fact]
    public void Zooming_out_pulls_the_picture_back_over_the_panel_and_enabling_shows_zoom_1()
    {
        panel.SetZoom(2);
        panel.MoveBy(new Vector2(600, 0));
        Assert.Equal(600, picture.AnchoredPosition.X);   // (1600 - 400) / 2

        // A factor below the range is clamped, not refused. The smaller picture also has a smaller
        // limit, so the offset of 600 has to shrink with it.
        panel.SetZoom(0.5f);
        Assert.Equal(0.75f, panel.zoomFactor);
        Assert.Equal(100, picture.AnchoredPosition.X);   // (600 - 400) / 2

        panel.Enabled = false;
        panel.Enabled = true;
        Assert.Equal(1, picture.LocalScale.X);
    }

    [Fact]
    public void Zoomed_in_the_right_stick_zooms_and_the_left_stick_pans_zoomed_out_they_leave_the_picture_alone()
    {
        // At zoom 1 the stick is ignored, so the factor must be raised by a direct call before the
        // sticks have any effect.
        Frame(() => gamepad.SetVector2("rightStick", new Vector2(0, 1)));
        Assert.Equal(1, panel.zoomFactor);

        panel.SetZoom(1.2f);
        Frame(() => gamepad.SetVector2("rightStick", new Vector2(0, 1)));
        Frame(() => gamepad.SetVector2("rightStick", Vector2.Zero));
        Assert.True(panel.zoomFactor > 1);

        // Pushing the stick right moves the view right, which slides the picture left and makes
        // its X negative.
        Frame(() => gamepad.SetVector2("leftStick", new Vector2(1, 0)));
        Assert.True(picture.AnchoredPosition.X < 0);
    }

    /// <summary>
    /// Taken from the panel's world corners, so pointer positions hold wherever the canvas places
    /// the panel.
    /// </summary>
    private Vector2 Centre => Rect.Bounding(panel.GetComponent<RectTransform>()!.GetWorldCorners()).Center;

    /// <summary>
    /// The first finger stays put and only the second moves, so the argument is exactly the
    /// distance between them.
    /// </summary>
    private void Fingers(float distance)
    {
        touch.SetTouch(0, true, new Vector2(500, 500));
        touch.SetTouch(1, true, new Vector2(500 + distance, 500));
    }

    // Devices are written before the frame, as the backend does.
    private void Frame(Action write)
    {
        write();
        host.Step();
    }
}
