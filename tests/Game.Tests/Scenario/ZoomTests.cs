/*
 * Checks zooming and dragging of the picture in the dlg_note close-up, by button, wheel, tap and
 * direct calls. The constructor opens that dialog, so every test begins with it open and zoomed
 * out. Zoom changes can be animated, so tests advance the clock before relying on the final scale.
 * The picture's state is read from its anchored position, where zero means centred.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Scenario;

public sealed class ZoomTests : IDisposable
{
    private readonly ScenarioTestBed game = new();

    public ZoomTests() => game.Click("hs_note");

    public void Dispose() => game.Dispose();

    private ZoomablePanel Zoom => game.Dialog("dlg_note").zoomPanel!;

    private RectTransform Content => Zoom.ZoomTarget!;

    [Fact]
    public void Zoomed_in_the_picture_drags_no_further_than_where_its_edge_meets_the_close_up_s_edge()
    {
        game.Host.Click(game.Find("Exploration/Dialogs/dlg_note/Frame/ZoomButton"));
        game.Host.AdvanceSeconds(0.3);
        Assert.True(Zoom.IsZoomed);
        Assert.Equal(new Vector2(2, 2), Zoom.ZoomTarget!.LocalScale);
        Assert.Equal("icon_zoom_out", game.Find("Exploration/Dialogs/dlg_note/Frame/ZoomButton").GetComponent<Image>()!.Sprite!.Name);

        // The pointer travels 1200 by 560, more than the limits of 600 and 400 allow, so both axes
        // are stopped at the edge.
        game.Host.Drag(new Vector2(700, 500), new Vector2(1900, 1060), frames: 12);
        Assert.Equal(new Vector2(1200 / 2f, 800 / 2f), Content.AnchoredPosition);   // twice the size, less the close-up, halved
        // Going back 200 gives 600 - 200 = 400 at once: the distance dragged past the edge is not
        // stored up and need not be undone first.
        game.Host.Drag(new Vector2(1000, 600), new Vector2(800, 600), frames: 4);
        Assert.True(new Vector2(400, 400).ApproximatelyEquals(Content.AnchoredPosition, 0.01f));
    }

    [Fact]
    public void Zoomed_in_a_tap_on_the_picture_brings_that_spot_to_the_middle_without_a_drag_and_zoomed_out_it_does_not()
    {
        var middle = Zoom.SceneObject.GetRectTransform().WorldRect.Center;
        // The tap lies 260 and 180 from the middle, inside the drag limits, so the picture can
        // bring the spot fully to the centre.
        var tap = middle + new Vector2(-260, -180);
        game.Host.Click(tap);
        game.Host.AdvanceSeconds(0.5);
        Assert.Equal(Vector2.Zero, Content.AnchoredPosition);

        game.Host.Click(game.Find("Exploration/Dialogs/dlg_note/Frame/ZoomButton"));
        game.Host.AdvanceSeconds(0.5);
        game.Host.Click(tap);
        game.Host.AdvanceSeconds(0.5);

        // The picture must move by the opposite of the tap's offset. That offset is in screen
        // units and has to be converted to the picture's anchored units before comparing.
        Assert.True(Content.ScreenToAnchoredVector(middle - tap).ApproximatelyEquals(Content.AnchoredPosition, 0.5f), $"at {Content.AnchoredPosition}");
    }

    [Fact]
    public void Dragging_is_ignored_while_the_zoom_changes_and_not_possible_zoomed_out()
    {
        game.Host.Drag(new Vector2(700, 500), new Vector2(900, 500), frames: 4);
        Assert.Equal(Vector2.Zero, Content.AnchoredPosition);

        // The animated change has only begun when the one-frame drag arrives, so the drag must
        // have no effect; the same drag works after 0.3 seconds, when the change is over.
        Zoom.SetZoomed(true, instant: false);
        game.Host.Drag(new Vector2(700, 500), new Vector2(750, 500), frames: 1);
        Assert.Equal(Vector2.Zero, Content.AnchoredPosition);

        game.Host.AdvanceSeconds(0.3);
        game.Host.Drag(new Vector2(700, 500), new Vector2(750, 500), frames: 2);
        Assert.True(Content.AnchoredPosition.X > 0);
    }

    [Fact]
    public void The_wheel_over_the_close_up_zooms_it_and_turns_the_zoom_button_s_icon()
    {
        var pointer = game.Host.GetSubsystem<EventSystem>().Pointer;
        pointer.MoveTo(new Vector2(960, 540));
        pointer.Scroll(new Vector2(0, 5));
        game.Host.Step();

        // Five wheel steps end at 1.5, between the resting scales 1 and 2, and that already counts
        // as zoomed in.
        Assert.Equal(1.5f, Zoom.zoomFactor, 3);
        Assert.True(Zoom.IsZoomed);
        Assert.Equal("icon_zoom_out", game.Find("Exploration/Dialogs/dlg_note/Frame/ZoomButton").GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void Input_helpers_show_their_zoomed_in_and_zoomed_out_objects_and_leave_the_zoomed_out_ones_when_they_go()
    {
        var zoomedIn = SceneObject.Create("DragHint");
        var zoomedOut = SceneObject.Create("ZoomHint");
        var helpers = new SceneObject("Helpers").AddComponent<ZoomPanelInputHelpers>();
        helpers.zoomPanel = Zoom;
        helpers.zoomedInObjects = [zoomedIn];
        helpers.zoomedOutObjects = [zoomedOut];
        // The helper joins the scene only after its panel and lists are set, so they are in place
        // when it starts working.
        SceneManager.ActiveScene!.AddRoot(helpers.SceneObject);

        Zoom.SetZoomed(true, instant: true);
        Assert.Equal((true, false), (zoomedIn.ActiveSelf, zoomedOut.ActiveSelf));
        // No time passes before the check, so the objects must switch when the animated change
        // begins, not when it ends.
        Zoom.SetZoomed(false, instant: false);
        Assert.Equal((false, true), (zoomedIn.ActiveSelf, zoomedOut.ActiveSelf));
        Zoom.SetZoomed(true, instant: false);
        // Destroyed while zoomed in, the helper must leave the zoomed-out objects showing. The
        // step lets the removal take effect before the check.
        Component.Destroy(helpers.SceneObject);
        game.Host.Step();
        Assert.Equal((false, true), (zoomedIn.ActiveSelf, zoomedOut.ActiveSelf));
    }

    [Fact]
    public void A_dialog_opens_zoomed_out_whatever_it_was_when_it_closed()
    {
        var zoomedIn = 0;
        Zoom.OnZoomedIn += () => zoomedIn++;
        Zoom.ToggleZoom();
        game.Host.AdvanceSeconds(0.3);
        // An animated zoom must raise the event exactly once, not on every frame of the change.
        Assert.Equal(1, zoomedIn);
        game.CloseDialog();
        game.Click("hs_note");
        Assert.False(Zoom.IsZoomed);
        Assert.Equal(Vector2.One, Zoom.ZoomTarget!.LocalScale);
        Assert.Equal(Vector2.Zero, Content.AnchoredPosition);
    }
}
