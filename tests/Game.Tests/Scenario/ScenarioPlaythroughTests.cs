/*
 * Plays one long session on the test scenario through pointer clicks, checking the scene's state
 * after every stage. The stages build on each other: a context text, a dialog with its clues, the
 * room changes, the time switch, then the thinking panel. Later checks on saved slots and played
 * sounds cover what earlier clicks did, so moving or adding a click can change their expected
 * lists. The session must end without a logged error.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Scenario;

/// <summary>The test scenario played as a player plays it: the real pointer through the real event system.</summary>
public sealed class ScenarioPlaythroughTests : IDisposable
{
    private readonly ScenarioTestBed game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_player_looks_around_opens_and_closes_a_dialog_changes_rooms_and_slides_the_thinking_panel_in()
    {
        var context = game.Controller.contextController!;
        Assert.False(game.Controller.GetDraggableDropInLabel()!.SceneObject.ActiveSelf);
        Assert.Same(game.Controller.GetDragTransform()!.SceneObject, game.Controller.GetDraggableDropInLabel()!.SceneObject.Parent);

        game.Click("hs_lamp");
        Assert.True(context.SceneObject.ActiveSelf);
        Assert.Equal(ContextController.InsertNewlines("The lamp is warm: somebody was here a minute ago.", 25, false), game.Host.TextOf(context.contextObjRect!.SceneObject.FindChild("Text")!));
        game.Host.Click(context.contextObjRect.SceneObject);
        Assert.False(context.SceneObject.ActiveSelf);

        // The lamp's text is opened again to show that opening a dialog hides it, without a click
        // on the text itself.
        game.Click("hs_lamp");
        Assert.True(context.SceneObject.ActiveSelf);
        game.Click("hs_note");
        Assert.False(context.SceneObject.ActiveSelf);
        var dialog = game.Dialog("dlg_note");
        Assert.True(dialog.SceneObject.ActiveInHierarchy);
        var flown = new List<string>();
        Action<HintFoundAnimationEvent> fly = found => flown.Add(found.Data.textKey);
        EventHandler.Instance().SubscribeTo(fly);
        // The clues are copied to a list first, so collecting them during the loop cannot disturb
        // the enumeration.
        foreach (var clue in dialog.GetHints().ToList())
        {
            game.Host.Click(clue.touchArea!.SceneObject);
            game.Host.AdvanceSeconds(0.3);
        }

        // The event handler is a shared instance, so the subscription is removed once the flights
        // are counted.
        EventHandler.Instance().UnsubscribeFrom(fly);
        Assert.Equal(["hint_ink", "hint_lamp"], flown);
        // hint_note holds the first slot although no flight was recorded for it; the two clicked
        // words follow in click order. Unfilled slots are empty strings and are filtered out.
        Assert.Equal(["hint_note", "hint_ink", "hint_lamp"], game.SavedSlots.Where(slot => slot.Length > 0));
        Assert.All(dialog.GetHints(), clue => Assert.True(clue.isCollected));
        game.Click("hs_note_stamp");
        // Clicking the stamp's text puts it away, so the text checked after the next click belongs
        // to the seal. That one is left open to show that closing the dialog hides it too.
        game.Host.Click(context.contextObjRect.SceneObject);
        game.Click("hs_note_seal");
        Assert.True(context.SceneObject.ActiveSelf);
        game.CloseDialog();
        Assert.False(context.SceneObject.ActiveSelf);
        Assert.False(dialog.SceneObject.ActiveSelf);
        Assert.True(game.Hotspot("hs_note").GetComponent<HotspotController>()!.isHotspotSeen);

        game.Click("hs_door");
        Assert.Same(game.Room("bg_garden").GetComponent<ExplorationBackground>(), game.Controller.VisibleRoom());
        Assert.False(game.Room("bg_study").ActiveSelf);
        Assert.True(game.Find("Camera").GetComponent<Image>()!.Color.ApproximatelyEquals(Color.FromHex("#2B4C4B")));
        game.Click("hs_gate");
        Assert.Same(game.Room("bg_study").GetComponent<ExplorationBackground>(), game.Controller.VisibleRoom());

        // The room must be named here: the time button exists in every room of its strip, and the
        // lookup throws when more than one hotspot matches.
        game.Click("time_bg_study_night", "bg_study");
        Assert.Same(game.Room("bg_study_night").GetComponent<ExplorationBackground>(), game.Controller.VisibleRoom());
        // Distinct keeps first occurrences in order, so this is the order in which the sounds were
        // first heard, however often each was repeated.
        Assert.Equal(["hotspotClick", "hintCollected", "closeDialog", "roomChange", "timeSwitch"], game.Sounds.played.Distinct());

        var arrow = game.Find("ThinkingPanel/SwitchArrow");
        game.Host.Click(arrow);
        game.Host.AdvanceSeconds(1.1);
        Assert.True(game.Controller.isThinkingPanelVisable);
        Assert.Equal(game.Controller.thinkingPanelShowPosRef!.Position, game.Controller.thinkingPanelTransform!.Position);
        // The arrow's two resting angles, -179.99 and -0.01, lie almost half a turn apart and are
        // compared to two decimals.
        Assert.Equal(-179.99f, game.Find("ThinkingPanel/SwitchArrow/Arrow").GetRectTransform().LocalRotation, 2);
        var page = game.Find("ThinkingPanel/Pages/Home_ThinkingElement_Story/ThinkingElement_Story").GetComponentInChildren<DTLocalizedPanel>()!;
        Assert.Equal("pid_word", Assert.Single(page.dropInLabelRefences).GetPuzzleId());

        game.Host.Click(arrow);
        game.Host.AdvanceSeconds(1.1);
        Assert.False(game.Controller.isThinkingPanelVisable);
        Assert.Equal(-0.01f, game.Find("ThinkingPanel/SwitchArrow/Arrow").GetRectTransform().LocalRotation, 2);
        Assert.Empty(game.Host.TakeErrors());
    }
}
