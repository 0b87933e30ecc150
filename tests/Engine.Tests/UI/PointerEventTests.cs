/*
 * Drives simulated pointer input through the host and checks what UI objects receive and how
 * buttons, toggles, sliders and scroll views react. Target places an image with an EventRecorder,
 * whose static journal then holds the events of all targets in order. Pointer calls on the host
 * move, press and release, and the tests read the journal or the component state afterwards.
 * Positions on the UI root count from its centre, which is screen point (960, 540).
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : IDisposable
{
    private readonly UIHost ui = new();
    private readonly List<string> journal = EventRecorder.Journal;

    /// <summary>
    /// The journal is static and outlives a test, so it is emptied for each new instance; xUnit
    /// creates one per test and runs the tests of a class one after another.
    /// </summary>
    public PointerEventTests() => journal.Clear();

    public void Dispose() => ui.Dispose();

    private (Image Image, EventRecorder Recorder) Target(string name, Vector2 position)
    {
        var image = ui.ImageBox(name, ui.Root, position, new Vector2(100, 100));
        return (image, image.SceneObject.AddComponent<EventRecorder>());
    }

    [Fact]
    public void Drag_and_drop_between_two_objects_delivers_events_in_order()
    {
        var (source, sourceRecorder) = Target("Source", new Vector2(-300, 0));
        var (_, targetRecorder) = Target("Target", new Vector2(300, 0));
        // The dragged object stops blocking rays while it is dragged, so the drop finds what is under it.
        var group = source.SceneObject.AddComponent<CanvasGroup>();
        ui.Host.Step();

        // The press comes before blocking is turned off, because the source must still be hit by
        // the ray to receive it.
        ui.Host.Press(source.SceneObject);
        group.BlocksRaycasts = false;
        var from = ui.Host.ScreenPointOf(source.SceneObject);
        var to = ui.Host.ScreenPointOf(targetRecorder.SceneObject);
        // Each move covers 100 units. The first already leaves the 100 wide source and starts the
        // drag; the last alone reaches the target, so Target.Enter splits the collapsed drags into
        // two entries.
        for (int i = 1; i <= 6; i++)
        {
            ui.Host.MovePointer(Vector2.Lerp(from, to, i / 6f));
        }

        ui.Host.Release();

        Assert.Equal(
            new[]
            {
                "Source.Enter", "Source.Down", "Source.Exit", "Source.BeginDrag", "Source.Drag",
                "Target.Enter", "Source.Drag", "Source.Up", "Target.Drop", "Source.EndDrag",
            },
            journal);
        Assert.Equal(source.SceneObject, targetRecorder.DroppedObject);
        // The last event the source got is EndDrag, and its data still knows where the press began
        // although dragging is over.
        var data = sourceRecorder.LastData!;
        Assert.Equal(from, data.PressPosition);
        Assert.False(data.Dragging);
    }

    [Fact]
    public void Press_and_release_in_one_frame_clicks_and_a_moved_release_does_not()
    {
        var (first, _) = Target("First", new Vector2(-200, 0));
        var (second, _) = Target("Second", new Vector2(200, 0));

        ui.Host.Click(first.SceneObject);
        Assert.Equal(new[] { "First.Enter", "First.Down", "First.Up", "First.Click" }, journal);

        journal.Clear();
        ui.Host.Press(first.SceneObject);
        // The pointer leaves the pressed object before the release, so neither it nor the object
        // under the release gets a click, while entering is still reported.
        ui.Host.MovePointer(ui.Host.ScreenPointOf(second.SceneObject));
        ui.Host.Release();
        Assert.DoesNotContain("First.Click", journal);
        Assert.DoesNotContain("Second.Click", journal);
        Assert.Contains("Second.Enter", journal);
    }

    [Fact]
    public void Every_press_is_announced_before_it_reaches_what_lies_under_it_even_on_nothing()
    {
        var (target, _) = Target("Target", Vector2.Zero);
        var events = ui.Host.GetSubsystem<EventSystem>();
        Action<PointerEventData> announce = data => journal.Add("Pressed at " + data.PressPosition);
        events.PointerPressed += announce;
        try
        {
            ui.Host.Click(target.SceneObject);
            // Nothing lies at this point, so the target is left and the press is announced with no
            // Down after it.
            ui.Host.Click(new Vector2(10, 10));
        }
        finally
        {
            // Unhooked even when a click throws, so the handler cannot go on writing to the shared
            // journal.
            events.PointerPressed -= announce;
        }

        Assert.Equal(new[] { "Target.Enter", "Pressed at (960, 540)", "Target.Down", "Target.Up", "Target.Click", "Target.Exit", "Pressed at (10, 10)" }, journal);
    }

    [Fact]
    public void Events_go_to_the_nearest_parent_that_handles_them()
    {
        var (parent, _) = Target("Parent", Vector2.Zero);
        // The child covers the clicked centre but has no recorder, so its events have to climb to
        // the parent.
        ui.ImageBox("Child", parent.RectTransform, Vector2.Zero, new Vector2(40, 40));

        ui.Host.Click(new Vector2(960, 540));

        Assert.Equal(new[] { "Parent.Enter", "Parent.Down", "Parent.Up", "Parent.Click" }, journal);
    }

    [Fact]
    public void A_button_moved_under_a_group_that_allows_no_interaction_tints_itself_disabled_in_the_next_frame_and_back()
    {
        var image = ui.ImageBox("Button", ui.Root, Vector2.Zero, new Vector2(100, 40));
        var button = image.SceneObject.AddComponent<Button>();
        var locked = ui.Box("Locked", ui.Root, Vector2.Zero, new Vector2(400, 400));
        locked.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Host.Step();
        Assert.Equal(button.Colors.Normal, image.Tint);

        // Only the parent changes here, not the button or a group, so the button has to notice the
        // new ancestor by itself within one step.
        image.SceneObject.SetParent(locked.SceneObject);
        ui.Host.Step();
        Assert.Equal(button.Colors.Disabled, image.Tint);

        image.SceneObject.SetParent(ui.Root.SceneObject);
        ui.Host.Step();
        Assert.Equal(button.Colors.Normal, image.Tint);
    }

    [Fact]
    public void Button_clicks_only_while_interactable_and_tints_its_graphic_by_state()
    {
        var image = ui.ImageBox("Button", ui.Root, Vector2.Zero, new Vector2(100, 40));
        var button = image.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Host.MovePointer(ui.Host.ScreenPointOf(image.SceneObject));
        Assert.Equal(button.Colors.Highlighted, image.Tint);
        ui.Host.Press(image.SceneObject);
        Assert.Equal(button.Colors.Pressed, image.Tint);
        ui.Host.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(image.SceneObject, EventSystem.Current!.SelectedObject);

        var group = ui.Canvas.SceneObject.AddComponent<CanvasGroup>();
        // The group and the button each have their own switch, and either one being off blocks the
        // click; the count therefore stays at 1 through both attempts.
        group.Interactable = false;
        ui.Host.Click(image.SceneObject);
        Assert.Equal(1, clicks);
        Assert.Equal(button.Colors.Disabled, image.Tint);

        group.Interactable = true;
        button.Interactable = false;
        ui.Host.Click(image.SceneObject);
        Assert.Equal(1, clicks);

        button.Interactable = true;
        // A click on empty space clears the selection that the earlier click on the button made.
        ui.Host.Click(new Vector2(10, 10));
        Assert.Null(EventSystem.Current!.SelectedObject);
    }

    [Fact]
    public void Toggle_group_keeps_one_on_and_slider_follows_the_pointer()
    {
        var group = ui.Root.SceneObject.AddComponent<ToggleGroup>();
        // ToArray creates both toggles once; enumerating the query again would build new ones.
        var toggles = new[] { -100f, 100f }.Select(x =>
        {
            var toggle = ui.ImageBox($"Toggle{x}", ui.Root, new Vector2(x, 300), new Vector2(50, 50)).SceneObject.AddComponent<Toggle>();
            toggle.Group = group;
            return toggle;
        }).ToArray();
        toggles[0].IsOn = true;
        ui.Host.Click(toggles[1].SceneObject);
        Assert.Equal(new[] { false, true }, toggles.Select(toggle => toggle.IsOn));
        // Clicking the toggle that is already on must not turn it off, or the group would have
        // none on.
        ui.Host.Click(toggles[1].SceneObject);
        Assert.True(toggles[1].IsOn);

        var track = ui.ImageBox("Slider", ui.Root, Vector2.Zero, new Vector2(400, 20));
        var slider = track.SceneObject.AddComponent<Slider>();
        var fill = UIObject.Create("Fill", track.RectTransform);
        fill.SizeDelta = Vector2.Zero;
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track spans 760 to 1160, so 860 gives 100 / 400 = 0.25. The drag then ends at 1300,
        // beyond the track, and the value stops at 1.
        ui.Host.Click(new Vector2(860, 540));
        Assert.Equal(0.25f, slider.Value, 3);
        ui.Host.Drag(new Vector2(860, 540), new Vector2(1300, 540), frames: 4);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        Assert.Equal(0.25f, values[0], 3);
    }

    [Fact]
    public void Scroll_view_drags_its_content_and_stops_at_the_edges_when_clamped()
    {
        var view = ui.ImageBox("View", ui.Root, Vector2.Zero, new Vector2(200, 200));
        view.SceneObject.AddComponent<RectMask>();
        var content = UIObject.Create("Content", view.RectTransform);
        // Tied to the view's top-left corner, the content's AnchoredPosition.Y reads as the
        // distance scrolled down from the top.
        content.SetShape(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(200, 1000));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);

        ui.Host.Drag(new Vector2(960, 500), new Vector2(960, 700), frames: 5);
        Assert.Equal(200, content.AnchoredPosition.Y, 1);

        scroll.Inertia = true;
        ui.Host.Drag(new Vector2(960, 500), new Vector2(960, 600), frames: 5);
        float released = content.AnchoredPosition.Y;
        // Enough frames for the glide to die out, so that the velocity can be compared with
        // exactly zero.
        ui.Host.StepFrames(300);
        Assert.True(content.AnchoredPosition.Y > released, "glides on after the release");
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        ui.Host.Drag(new Vector2(960, 500), new Vector2(960, 1400), frames: 5);
        ui.Host.StepFrames(120);
        // The 900 unit drag asks for more than the range, which is content minus view: 1000 - 200
        // = 800.
        Assert.Equal(800, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 3);
    }

    // With a draw stage, the pointer reads the frame drawn last instead of walking every canvas, and a still pointer is
    // raycast again only when what a ray can hit changed: what appears, moves or goes away under it still counts.
    private void DrawEveryFrame() => ui.Host.AddFrameHandler(FrameStage.Draw, () => ui.Host.GetSubsystem<UISystem>().BuildFrameDrawList());

    [Fact]
    public void A_still_pointer_follows_what_appears_moves_and_goes_away_under_it()
    {
        DrawEveryFrame();
        var (back, _) = Target("Back", Vector2.Zero);
        ui.Host.Step();
        ui.Host.MovePointer(ui.Host.ScreenPointOf(back.SceneObject));
        ui.Host.StepFrames(3);
        Assert.Equal(["Back.Enter"], journal);

        // The pointer does not move from here on. The later created popup covers the first target,
        // which must lose the pointer before the popup gains it.
        var (popup, _) = Target("Popup", Vector2.Zero);
        ui.Host.StepFrames(3);
        Assert.Equal(["Back.Enter", "Back.Exit", "Popup.Enter"], journal);

        popup.RectTransform.AnchoredPosition = new Vector2(400, 0);
        ui.Host.StepFrames(3);
        Assert.Equal(["Back.Enter", "Back.Exit", "Popup.Enter", "Popup.Exit", "Back.Enter"], journal);

        journal.Clear();
        popup.RectTransform.AnchoredPosition = Vector2.Zero;
        // These frames let the popup take the pointer before it is destroyed; without them its
        // Enter would be missing below.
        ui.Host.StepFrames(2);
        SceneObject.Destroy(popup.SceneObject);
        ui.Host.StepFrames(3);
        // A destroyed object is sent nothing more.
        Assert.Equal(["Back.Exit", "Popup.Enter", "Back.Enter"], journal);

        journal.Clear();
        // The image stays in place and active but no longer takes rays, so this change alone has
        // to end the hover.
        back.RaycastTarget = false;
        ui.Host.StepFrames(3);
        Assert.Equal(["Back.Exit"], journal);
    }

    [Fact]
    public void A_press_on_the_frame_drawn_last_reaches_the_topmost_target_only()
    {
        DrawEveryFrame();
        var (back, _) = Target("Back", Vector2.Zero);
        // Shifted by only 20, the later created front image still covers the centre of the back
        // one, which is the point clicked.
        Target("Front", new Vector2(20, 0));
        ui.Host.StepFrames(2);

        ui.Host.Click(back.SceneObject);

        Assert.Contains("Front.Click", journal);
        Assert.DoesNotContain("Back.Click", journal);
    }
}
