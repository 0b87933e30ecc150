/*
 * Drives a ScenarioController through a full ScenarioTestBed: collecting hints, moving between
 * rooms, toggling the thinking panel and completing the scenario. Results are read from the
 * controller, from the fake profile and sound manager, and from events. xUnit creates the class
 * anew for each test, so each starts with a fresh game. Animations advance only through game.Host,
 * which lets a test stop midway and check the state there. Handlers on static events or the event
 * bus are removed in finally blocks, so a failed assertion doesn't leave them attached.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Scenario;

public sealed class ScenarioControllerTests : IDisposable
{
    private readonly ScenarioTestBed game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_second_controller_destroys_its_own_object_and_the_first_stays_the_instance()
    {
        var first = game.Controller;
        // The test bed's controller already holds Instance, so this one is the duplicate; the
        // frames give its destruction time to take effect.
        var second = SceneObject.Create("SecondController");
        second.AddComponent<ScenarioController>();
        game.Host.StepFrames(2);
        Assert.False(EngineObject.IsAlive(second));
        Assert.Same(first, ScenarioController.Instance);
    }

    /// <summary>
    /// "hint_wet_ink" is stored as "hint_ink". The three calls therefore fill one slot, both in the
    /// live player data and in the saved copy, while the click sound plays three times.
    /// </summary>
    [Fact]
    public void A_word_with_an_override_is_collected_under_it_once_and_collecting_it_again_only_plays_the_sound()
    {
        game.Controller.AddHint("hint_wet_ink");
        Assert.Equal("hint_ink", game.SavedSlots[0]);

        game.Controller.AddHint("hint_ink");
        game.Controller.AddHint("hint_wet_ink");
        Assert.Single(game.SavedSlots, slot => slot.Length > 0);
        Assert.Single(game.Profile.GetCurrentPlayerData().hintSlots, slot => slot.Length > 0);
        Assert.Equal(3, game.Sounds.played.Count(sound => sound == "hotspotClick"));
    }

    [Fact]
    public void With_every_slot_taken_a_new_word_is_not_stored_but_the_slots_are_saved()
    {
        // This is the live array, so writing to it fills the controller's slots without going
        // through AddHint.
        var slots = game.Profile.GetCurrentPlayerData().hintSlots;
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = "word_" + i;
        }

        game.Controller.AddHint("hint_lamp");
        // -1 means the word is in no slot.
        Assert.Equal(-1, game.Controller.FindHintInSlot("hint_lamp"));
        // The words were written without saving, so finding them among the saved slots proves that
        // the rejected AddHint still saved.
        Assert.Equal(slots, game.SavedSlots);
    }

    /// <summary>
    /// The offsets are added to the position of the room being left. For Navigation_Right the
    /// garden starts 3840 to the right of the study and ends exactly where the study was.
    /// </summary>
    [Theory]
    [InlineData(ActionType.Navigation_Left, -3840, 0)]
    [InlineData(ActionType.Navigation_Right, 3840, 0)]
    [InlineData(ActionType.Navigation_Up, 0, 1800)]
    [InlineData(ActionType.Navigation_Down, 0, -1800)]
    public void The_entered_room_starts_beside_the_room_left_and_slides_onto_it(ActionType direction, float offsetX, float offsetY)
    {
        var study = game.Room("bg_study");
        var garden = game.Room("bg_garden");
        var slidesEnded = 0;
        Action<bool> count = _ => slidesEnded++;
        ScenarioController.OnExplorationPanelAnimationComplete += count;
        try
        {
            var studyPosition = study.GetRectTransform().LocalPosition;
            game.Controller.MoveToNewExplorationBackground(study, garden, direction);
            // The rooms change parents at once, before the slide has advanced, so the garden
            // already counts as the visible room while it is still off to the side.
            Assert.Same(game.Controller.VisableRoomParent, garden.Parent);
            Assert.Same(game.Controller.UnvisibleRoomParents, study.Parent);
            Assert.True(garden.GetRectTransform().LocalPosition.ApproximatelyEquals(studyPosition + new Vector2(offsetX, offsetY), 0.01f));

            // At 0.1 seconds the slide is still running, so the room being left must stay active;
            // by 0.22 seconds in total it has ended and that room is hidden.
            game.Host.AdvanceSeconds(0.1);
            Assert.True(study.ActiveSelf);
            Assert.Equal(0, slidesEnded);

            game.Host.AdvanceSeconds(0.12);
            Assert.True(garden.GetRectTransform().LocalPosition.ApproximatelyEquals(studyPosition, 0.01f));
            Assert.False(study.ActiveSelf);
            Assert.True(garden.ActiveSelf);
            // The completion event is raised once per move, not once per room.
            Assert.Equal(1, slidesEnded);
        }
        finally
        {
            ScenarioController.OnExplorationPanelAnimationComplete -= count;
        }
    }

    [Fact]
    public void A_time_navigation_puts_the_room_on_the_one_left_and_cross_fades_instead_of_sliding()
    {
        var study = game.Room("bg_study");
        var night = game.Room("bg_study_night");
        var fades = new List<(string from, string to)>();
        Action<ExplorationElementFadeInEvent> record = fade => fades.Add((fade.MovingFromBackgroundName, fade.MovingToBackgroundName));
        EventHandler.Instance().SubscribeTo(record);
        try
        {
            game.Controller.MoveToNewExplorationBackground(study, night, ActionType.Navigation_Time);
            // The fade event is published within the call itself, before time advances.
            Assert.Equal([("bg_study", "bg_study_night")], fades);
            Assert.Equal(study.GetRectTransform().Position, night.GetRectTransform().Position);

            // Midway the new room is partly transparent, so the old one has to stay active behind
            // it; it is hidden only once alpha has reached 1.
            game.Host.AdvanceSeconds(0.08);
            var alpha = night.GetComponent<CanvasGroup>()!.Alpha;
            Assert.InRange(alpha, 0.01f, 0.99f);
            Assert.True(study.ActiveSelf);

            game.Host.AdvanceSeconds(0.2);
            Assert.Equal(1, night.GetComponent<CanvasGroup>()!.Alpha);
            Assert.False(study.ActiveSelf);
            Assert.Same(night.GetComponent<ExplorationBackground>(), game.Controller.VisibleRoom());
        }
        finally
        {
            EventHandler.Instance().UnsubscribeFrom(record);
        }
    }

    [Fact]
    public void A_time_navigation_to_the_room_on_screen_does_nothing()
    {
        using var log = Log.Capture();
        var fades = 0;
        Action<ExplorationElementFadeInEvent> count = _ => fades++;
        EventHandler.Instance().SubscribeTo(count);
        try
        {
            // The strip's button of the time on screen cannot be pressed; its action is run as a press would run it.
            game.Hotspot("time_bg_study", "bg_study").GetComponent<HotspotController>()!.HotspotButtonClicked();
            game.Host.AdvanceSeconds(0.5);
            Assert.Equal(0, fades);
            Assert.True(game.Room("bg_study").ActiveSelf);
            Assert.Same(game.Room("bg_study").GetComponent<ExplorationBackground>(), game.Controller.VisibleRoom());
            // The first entry comes from entering the study at the start, so only entries after it
            // would be a change caused by the press.
            Assert.Empty(game.Sounds.musicChanges.Skip(1));
            Assert.Empty(game.Host.TakeErrors());
        }
        finally
        {
            EventHandler.Instance().UnsubscribeFrom(count);
        }
    }

    /// <summary>
    /// The garden clip is 3000 long. Position 2999 is kept, while 3000, equal to the length,
    /// already restarts at 0 and logs the warning.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, false)]
    [InlineData(2999, 2999, false)]
    [InlineData(3000, 0, true)]
    [InlineData(3500, 0, true)]
    public void Changing_rooms_keeps_the_music_position_when_the_new_clip_is_long_enough(int position, int expectedStart, bool warned)
    {
        using var log = Log.Capture();
        game.Sounds.musicTime = position;
        game.Controller.MoveToNewExplorationBackground(game.Room("bg_study"), game.Room("bg_garden"), ActionType.Navigation_Right);
        // Takes the last entry, because the first is the study's music from the start of the game.
        var (clip, time) = game.Sounds.musicChanges[^1];
        Assert.Equal("garden", clip.Name);
        Assert.Equal(expectedStart, time);
        Assert.Equal(warned, log.Contains(LogLevel.Warning, $"Current time ({position}) is greater than new track length (3000). Resetting playback time."));
    }

    [Fact]
    public void The_first_room_starts_its_music_from_the_beginning_and_a_room_without_music_changes_nothing()
    {
        // Assert.Single also returns the one entry, which is then checked for its clip and start
        // position.
        var (clip, time) = Assert.Single(game.Sounds.musicChanges);
        Assert.Equal(("study", 0), (clip.Name, time));
        Assert.True(game.Find("Camera").GetComponent<Image>()!.Color.ApproximatelyEquals(Color.FromHex("#3F6B69")));

        // The night room has no music, so the study's clip plays on; going back to the study
        // doesn't request it again. The list keeps its single entry through both moves.
        game.Sounds.musicTime = 2000;
        game.Controller.MoveToNewExplorationBackground(game.Room("bg_study"), game.Room("bg_study_night"), ActionType.Navigation_Time);
        // Lets the first cross-fade finish before the next move starts.
        game.Host.AdvanceSeconds(0.5);
        game.Controller.MoveToNewExplorationBackground(game.Room("bg_study_night"), game.Room("bg_study"), ActionType.Navigation_Time);
        Assert.Single(game.Sounds.musicChanges);
    }

    [Fact]
    public void The_thinking_panel_flag_flips_at_once_and_the_notice_carries_the_new_value_when_the_slide_ends()
    {
        var notices = new List<bool>();
        Action<bool> record = notices.Add;
        ScenarioController.OnThinkingPanelVisable += record;
        try
        {
            game.Controller.ShowHideThinkingPanel();
            Assert.True(game.Controller.isThinkingPanelVisable);
            // The flag has already changed but the notice waits for the slide, so code that reads
            // the flag sees the new state earlier than code that listens to the event.
            Assert.Empty(notices);
            game.Host.AdvanceSeconds(0.25);
            Assert.Equal([true], notices);
            Assert.Equal(game.Controller.thinkingPanelShowPosRef!.Position, game.Controller.thinkingPanelTransform!.Position);

            game.Controller.ShowHideThinkingPanel();
            Assert.False(game.Controller.isThinkingPanelVisable);
            game.Host.AdvanceSeconds(0.25);
            Assert.Equal([true, false], notices);
        }
        finally
        {
            ScenarioController.OnThinkingPanelVisable -= record;
        }
    }

    [Fact]
    public void Completing_records_the_completion_once_and_a_replay_completes_nothing()
    {
        var cloudSaves = 0;
        Action<RequestCloudSave> count = _ => cloudSaves++;
        EventHandler.Instance().SubscribeTo(count);
        try
        {
            // The second call must have no effect: one cloud save and one sound are expected for
            // the two.
            game.Controller.OnScenarioCompleted("ThinkingElement_Story");
            game.Controller.OnScenarioCompleted("ThinkingElement_Story");
            Assert.True(game.Profile.LoadScenarioCompletionStatus(game.Scenario));
            Assert.Equal(1, game.Profile.GetLastCompletedScenario(game.Scenario));
            Assert.Equal(1, cloudSaves);
            Assert.Equal(1, game.Sounds.played.Count(sound => sound == "scenarioComplete"));

            // The profile's records survive the restart, so the new controller starts out marked
            // as completed and completing again requests no further cloud save.
            game.Restart();
            Assert.True(game.Controller.isScenarioSavedAsCompleted);
            game.Controller.OnScenarioCompleted("ThinkingElement_Story");
            Assert.Equal(1, cloudSaves);
        }
        finally
        {
            EventHandler.Instance().UnsubscribeFrom(count);
        }
    }
}
