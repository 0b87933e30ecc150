/*
 * Checks when the tutorial hands appear and when they are finished for good. The tests act through
 * the shared test bed and then look at two things: which tutorial components still exist in the
 * scene, and the completion marks in TutorialMarks. A finished tutorial is expected to be gone
 * from the scene, not just hidden, which is why the two search helpers differ.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Scenario;

public sealed class TutorialTouchAnimationTests : IDisposable
{
    private readonly ScenarioTestBed game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Lists the kinds of tutorial still present, shown or not. Inactive ones count, but objects
    /// already destroyed are filtered out, and duplicates collapse to one entry.
    /// </summary>
    private static List<TutorialType> Tutorials() =>
        SceneObject.FindObjectsOfType<TutorialTouchAnimation>(includeInactive: true).Where(tutorial => IsAlive(tutorial.SceneObject)).Select(tutorial => tutorial.tutorialType).Distinct().Order().ToList();

    private static bool IsAlive(SceneObject target) => Component.IsAlive(target);

    /// <summary>
    /// Finds a hand that is really on screen: the component must be active and so must its holder
    /// with all its parents. Null means that no such hand is showing.
    /// </summary>
    private static TutorialTouchAnimation? Shown(TutorialType type) =>
        SceneObject.FindObjectsOfType<TutorialTouchAnimation>().FirstOrDefault(tutorial => tutorial.tutorialType == type && tutorial.animationHolder is { ActiveInHierarchy: true });

    [Fact]
    public void A_new_player_sees_the_hand_on_the_room_s_first_marker_until_a_marker_is_pressed()
    {
        game.Host.AdvanceSeconds(0.5);
        var hand = Shown(TutorialType.TouchHotspot);
        Assert.NotNull(hand);
        // The hand lies over the marker, so its image must not catch the pointer, or the click
        // would never reach the marker.
        Assert.False(hand.animationHolder!.GetComponentInChildren<Image>()!.RaycastTarget);

        game.Click("hs_note");
        game.Host.Step();
        Assert.DoesNotContain(TutorialType.TouchHotspot, Tutorials());
        Assert.True(TutorialMarks.Current.completedTouchHotspot);
    }

    [Fact]
    public void After_a_restart_into_a_scenario_with_a_collected_clue_word_the_marker_and_word_hands_are_done_at_once()
    {
        // The restart keeps the data folder, so the new game finds this clue in the saved progress
        // and takes both lessons as learned.
        game.Controller.AddHint("hint_ink");
        game.Restart();
        game.Host.AdvanceSeconds(0.5);

        Assert.DoesNotContain(TutorialType.TouchHotspot, Tutorials());
        Assert.True(TutorialMarks.Current.completedTouchPhrase);
    }

    [Fact]
    public void The_drag_hand_shows_on_a_zoomed_close_up_and_once_dragged_never_again_in_the_run()
    {
        game.Click("hs_note");
        var zoomButton = game.Find("Exploration/Dialogs/dlg_note/Frame/ZoomButton");
        game.Host.Click(zoomButton);
        game.Host.AdvanceSeconds(0.3);
        Assert.NotNull(Shown(TutorialType.DragDialog));

        game.Host.Drag(new Vector2(700, 500), new Vector2(900, 600), frames: 6);
        game.Host.Step();
        Assert.DoesNotContain(TutorialType.DragDialog, Tutorials());

        // This click zooms out again. The close-up is then closed, reopened and zoomed in, the
        // same situation that brought up the hand the first time.
        game.Host.Click(zoomButton);
        game.Host.AdvanceSeconds(0.3);
        game.CloseDialog();
        game.Click("hs_note");
        game.Host.Click(zoomButton);
        game.Host.AdvanceSeconds(0.3);
        Assert.Null(Shown(TutorialType.DragDialog));
        Assert.True(TutorialMarks.Current.completedDragDialog);
    }
}
