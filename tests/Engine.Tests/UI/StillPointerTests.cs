using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// With a draw stage, the pointer reads the frame drawn last instead of walking every canvas, and a still pointer
/// is raycast again only when what a ray can hit changed: what appears, moves or goes away under it still counts.
/// </summary>
public sealed class StillPointerTests : IDisposable
{
    private readonly UIHost ui = new();
    private readonly List<string> journal = EventRecorder.Journal;

    public StillPointerTests()
    {
        journal.Clear();
        ui.Host.AddFrameHandler(FrameStage.Draw, () => ui.Host.GetSubsystem<UISystem>().BuildFrameDrawList());
    }

    public void Dispose() => ui.Dispose();

    private Image Target(string name, Vector2 position)
    {
        var image = ui.ImageBox(name, ui.Root, position, new Vector2(100, 100));
        image.SceneObject.AddComponent<EventRecorder>();
        return image;
    }

    [Fact]
    public void A_still_pointer_follows_what_appears_moves_and_goes_away_under_it()
    {
        var back = Target("Back", Vector2.Zero);
        ui.Host.Step();
        ui.Host.MovePointer(ui.Host.ScreenPointOf(back.SceneObject));
        ui.Host.StepFrames(3);
        Assert.Equal(["Back.Enter"], journal);

        var popup = Target("Popup", Vector2.Zero);
        ui.Host.StepFrames(3);
        Assert.Equal(["Back.Enter", "Back.Exit", "Popup.Enter"], journal);

        popup.RectTransform.AnchoredPosition = new Vector2(400, 0);
        ui.Host.StepFrames(3);
        Assert.Equal(["Back.Enter", "Back.Exit", "Popup.Enter", "Popup.Exit", "Back.Enter"], journal);

        journal.Clear();
        popup.RectTransform.AnchoredPosition = Vector2.Zero;
        ui.Host.StepFrames(2);
        SceneObject.Destroy(popup.SceneObject);
        ui.Host.StepFrames(3);
        // A destroyed object is sent nothing more.
        Assert.Equal(["Back.Exit", "Popup.Enter", "Back.Enter"], journal);

        journal.Clear();
        back.RaycastTarget = false;
        ui.Host.StepFrames(3);
        Assert.Equal(["Back.Exit"], journal);
    }

    [Fact]
    public void A_press_on_the_frame_drawn_last_reaches_the_topmost_target_only()
    {
        var back = Target("Back", Vector2.Zero);
        Target("Front", new Vector2(20, 0));
        ui.Host.StepFrames(2);

        ui.Host.Click(back.SceneObject);

        Assert.Contains("Front.Click", journal);
        Assert.DoesNotContain("Back.Click", journal);
    }
}
