/*
 * Plays a scenario's exploration through simulated input: hotspots, the note dialog and its clue
 * words, remarks, found items, animators, the cursor and the discovery popup. ScenarioTestBed runs
 * the game; a test clicks a hotspot by id, lets simulated time pass, then compares the components
 * with what was saved. The note must be open before Clues or Tap is used. Restart begins the next
 * game from the saved state, so components fetched earlier have to be looked up again. A few tests
 * call the static placement and line-breaking helpers directly, with numbers small enough to check
 * by hand.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vector2 = Engine.Vector2;

namespace Game.Tests.Scenario;

public sealed class ExplorationTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class for each case, so a case starts with its own game, and Dispose ends
    /// it.
    /// </summary>
    private readonly ScenarioTestBed game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The clue words of the note's text, once the dialog has been opened.</summary>
    private List<DTTextHint> Clues => game.Dialog("dlg_note").GetHints();

    /// <summary>Taps a clue word of the open dialog's text with the pointer.</summary>
    private void Tap(int clue)
    {
        // Clues asks the dialog again on each use, so the index refers to the words as they stand
        // now, also after the dialog was reopened.
        game.Host.Click(Clues[clue].touchArea!.SceneObject);
        // Gives the effects started by the tap time to run before the caller checks the result.
        game.Host.AdvanceSeconds(0.5);
    }

    [Fact]
    public void A_hotspot_with_AddHint_then_OpenDialog_flies_the_word_first_then_opens_the_dialog()
    {
        // Both handlers write to one list, which is what makes the relative order of the two
        // events visible.
        var order = new List<string>();
        // The delegates are kept in variables because unsubscribing needs the same instances that
        // were subscribed.
        Action<HintFoundAnimationEvent> flown = fly => order.Add("fly " + fly.Data.textKey);
        Action<PushDialogEvent> opened = open => order.Add("open " + open.Data.explorationElementData.id);
        var bus = EventHandler.Instance();
        bus.SubscribeTo(flown);
        bus.SubscribeTo(opened);
        // The event bus is a shared instance, so the handlers must come off even when an assertion
        // fails; otherwise they would go on receiving events in later tests.
        try
        {
            var notePosition = game.Hotspot("hs_note").GetRectTransform().Position;
            game.Click("hs_note");
            Assert.Equal(["fly hint_note", "open dlg_note"], order);
            Assert.Equal("hint_note", game.SavedSlots[0]);

            var dialog = game.Dialog("dlg_note");
            Assert.True(dialog.SceneObject.ActiveSelf);
            Assert.Equal(Vector2.One, dialog.DialogTransform!.LocalScale);
            Assert.Equal(0.55f, dialog.CloseDialogImage!.Color.A, 3);
            // The dialog keeps the hotspot's place in its own local space, so the world position
            // is converted before the comparison.
            Assert.Equal(dialog.SceneObject.GetRectTransform().InverseTransformPoint(notePosition), dialog.anchoredHotspotPosition);

            // On the second visit the word is already held: the dialog opens again, but no word
            // flies and no second slot is filled.
            game.CloseDialog();
            game.Click("hs_note");
            Assert.Equal(["fly hint_note", "open dlg_note", "open dlg_note"], order);
            Assert.Single(game.SavedSlots, slot => slot.Length > 0);
        }
        finally
        {
            bus.UnsubscribeFrom(flown);
            bus.UnsubscribeFrom(opened);
        }
    }

    [Fact]
    public void A_dialog_hotspot_is_seen_only_once_everything_inside_is_seen_and_collected_and_then_at_closing_or_collecting()
    {
        // Both inner hotspots are seen, but the clue words are still uncollected, so closing the
        // dialog is not enough.
        game.Click("hs_note");
        game.Click("hs_note_stamp");
        game.Click("hs_note_seal");
        // The saved value is the place the hotspot lies in: the dialog for an inner hotspot, the
        // room for one on the background.
        Assert.Equal("dlg_note", game.SavedSeenHotspots["hs_note_stamp"]);
        game.CloseDialog();
        Assert.False(IsSeen("hs_note"));

        game.Click("hs_note");
        Assert.Equal(2, Clues.Count);
        Tap(0);
        Assert.False(IsSeen("hs_note"));
        // Collecting the last missing word completes the hotspot at once, with the dialog still
        // open; the first word alone did not.
        Tap(1);
        Assert.True(IsSeen("hs_note"));
        Assert.Equal("bg_study", game.SavedSeenHotspots["hs_note"]);
        Assert.Equal(2, game.SavedHintspots.Count);
    }

    [Fact]
    public void A_held_clue_word_has_its_check_mark_beside_its_words_in_room_of_its_own_at_once_or_when_the_dialog_opens_again()
    {
        game.Click("hs_note");
        // Establishes that marks start hidden, so those counted later come from collecting the
        // words.
        Assert.DoesNotContain(Clues, clue => clue.heldMark!.ActiveSelf);

        Tap(0);
        Tap(1);
        var marked = AssertEveryMarkSitsBesideItsWords();
        Assert.All(marked, clue => Assert.True(clue.isCollected));
        game.CloseDialog();
        // Reopening has to bring the marks back from the collected state, as no tap happens this
        // time.
        game.Click("hs_note");
        Assert.Equal(2, AssertEveryMarkSitsBesideItsWords().Count);
        // The marks take up room within the line, so the neighbouring words must have moved aside
        // and not be overlapped.
        AssertWordsDoNotOverlap(Clues[0].parentTextLine!);
    }

    /// <summary>Each shown mark starts after its words' last letter, inside its clue word, before the next word of the line.</summary>
    private List<DTTextHint> AssertEveryMarkSitsBesideItsWords()
    {
        // A frame passes before rectangles are read, so that they reflect the marks just shown.
        game.Host.Step();
        var marked = Clues.Where(clue => clue.heldMark!.ActiveSelf).ToList();
        foreach (var clue in marked)
        {
            var mark = clue.heldMark!.GetRectTransform().WorldRect;
            var words = clue.text!.RectTransform;
            // The text's rectangle may be wider than its letters, so the end is the left edge plus
            // the preferred width, converted from local to world units. With a left edge of 200, a
            // width of 80 and a scale of 1 this is 280, and a mark may start from 279.5.
            float lastLetter = words.WorldRect.XMin + words.TransformVector(new Vector2(clue.text.PreferredWidth, 0)).X;
            Assert.True(mark.XMin >= lastLetter - 0.5f, $"The mark {mark} covers '{clue.text.Value}', which ends at {lastLetter}.");
            Assert.True(mark.XMax <= clue.RectTransform.WorldRect.XMax + 0.5f, $"The mark {mark} runs out of its clue word {clue.RectTransform.WorldRect}.");
            // Skips up to and past this clue to find its right-hand neighbour. Null means that the
            // clue ends its line and there is nothing to cover.
            var next = clue.parentTextLine!.Components().SkipWhile(component => component != clue).Skip(1).FirstOrDefault();
            Assert.True(next is null || next.RectTransform.WorldRect.XMin >= mark.XMax - 0.5f, $"The mark {mark} covers the next word.");
        }

        return marked;
    }

    /// <summary>
    /// Compares direct neighbours only, which relies on the components being listed from left to
    /// right. A line with fewer than two components passes. Half a unit of overlap is allowed for
    /// rounding.
    /// </summary>
    private static void AssertWordsDoNotOverlap(DTTextLine line)
    {
        var rects = line.Components().Select(component => component.RectTransform.WorldRect).ToList();
        for (int i = 1; i < rects.Count; i++)
        {
            Assert.True(rects[i].XMin >= rects[i - 1].XMax - 0.5f, $"{rects[i - 1]} and {rects[i]} overlap.");
        }
    }

    [Fact]
    public void Inner_hotspots_seen_after_the_last_clue_spot_make_the_dialog_hotspot_seen_only_when_the_dialog_closes()
    {
        // The reverse order of the test before: the words are complete first, the inner hotspots
        // last. Clicking an inner hotspot does not re-evaluate the outer one, so it becomes seen
        // only at closing.
        game.Click("hs_note");
        Tap(0);
        Tap(1);
        game.Click("hs_note_stamp");
        game.Click("hs_note_seal");
        Assert.False(IsSeen("hs_note"));
        game.CloseDialog();
        Assert.True(IsSeen("hs_note"));
    }

    [Fact]
    public void A_collected_clue_spot_is_recorded_once_and_only_its_first_record_counts()
    {
        game.Click("hs_note");
        var (first, second) = (Clues[0], Clues[1]);
        // These ids are recorded in the save and matched again in the next game. A change in how
        // they are composed would leave existing records without a match.
        Assert.Equal("0_Hint_hint_ink@Text_dlg_note_textdlg_note_text@dlg_note", first.hintspotId);
        Assert.Equal("0_Panel_dlg_note_text", first.dtPanelId);
        Tap(0);
        // Repeats the event that collecting sends, as a second report of the same spot; the saved
        // list must not grow.
        EventHandler.Instance().Publish(new HintspotsCollectedEvent(first.hintspotId, first.dtPanelId, "dlg_note"));
        Assert.Single(game.SavedHintspots);
        // A record matches on clue spot, panel and place together: the same ids under "bg_study"
        // are not found, and neither is the second word.
        Assert.True(game.Exploration.CheckRecordedHintSpots(first.hintspotId, first.dtPanelId, "dlg_note"));
        Assert.False(game.Exploration.CheckRecordedHintSpots(first.hintspotId, first.dtPanelId, "bg_study"));
        Assert.False(game.Exploration.CheckRecordedHintSpots(second.hintspotId, second.dtPanelId, "dlg_note"));

        // After the restart the state can only come from the save, so the first word is collected
        // and the second is not.
        game.Restart();
        game.Click("hs_note");
        Assert.True(Clues[0].isCollected);
        Assert.False(Clues[1].isCollected);
    }

    [Fact]
    public void Seen_hotspots_are_tinted_and_stay_seen_in_the_next_game_while_time_buttons_never_become_seen()
    {
        var controller = game.Hotspot("hs_lamp").GetComponent<HotspotController>()!;
        Assert.Equal(controller.colourIncomplete, controller.markerImage!.Color);
        game.Click("hs_lamp");
        Assert.Equal(controller.colourComplete, controller.markerImage.Color);
        Assert.Equal("seen", controller.markerImage.Sprite!.Name);
        // A time button is clicked like a hotspot but must leave no entry in the saved records.
        game.Click("time_bg_study_night", "bg_study");
        Assert.False(game.SavedSeenHotspots.ContainsKey("time_bg_study_night"));

        game.Restart();
        Assert.True(IsSeen("hs_lamp"));
        // The untouched box is the counter-check: a restart that marked everything as seen would
        // fail here.
        Assert.False(IsSeen("hs_box"));
        var box = game.Hotspot("hs_box").GetComponent<HotspotController>()!;
        Assert.Equal(box.colourIncomplete, box.markerImage!.Color);
    }

    [Fact]
    public void A_discovered_item_fills_its_slot_and_both_remarks_of_its_hotspot_reach_the_player_in_turn_but_not_in_the_next_game()
    {
        // The slot can sit under an inactive object, so inactive ones are included in the search.
        var slot = SceneObject.FindObjectOfType<ItemDiscoveryController>(includeInactive: true)!;
        var context = game.Controller.contextController!;
        Assert.False(slot.itemImage!.SceneObject.ActiveSelf);
        // One click yields two remarks: the hotspot's own text is shown first, and the discovery
        // message waits until that one is dismissed.
        game.Click("hs_box");
        Assert.True(slot.isItemDiscovered);
        Assert.True(slot.itemImage.SceneObject.ActiveSelf);
        Assert.False(slot.emptyFrame!.ActiveSelf);
        Assert.Equal(["item_box"], game.Profile.LoadDiscoveredItems(game.Scenario));
        Assert.Equal("The lid is loose.", context.contextText!.Value);

        PressOnNothing();
        Assert.True(context.SceneObject.ActiveSelf);
        // The break follows from the limit of 25 characters: "Something new for your " takes 23,
        // and "notes." would make it 29.
        Assert.Equal("Something new for your \nnotes.", context.contextText.Value);
        PressOnNothing();
        Assert.False(context.SceneObject.ActiveSelf);

        game.Restart();
        // The earlier slot belongs to the game before the restart, so it has to be fetched again.
        slot = SceneObject.FindObjectOfType<ItemDiscoveryController>(includeInactive: true)!;
        Assert.True(slot.isItemDiscovered);
        Assert.True(slot.itemImage!.SceneObject.ActiveSelf);
        // Restoring a found item fills its slot but must not announce the discovery a second time.
        Assert.False(game.Controller.contextController!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_hotspot_only_says_so_until_its_item_is_found_then_opens_and_the_item_shows_used_in_the_next_game_too()
    {
        var shed = game.Hotspot("hs_shed").GetComponent<HotspotController>()!;
        var slot = SceneObject.FindObjectOfType<ItemDiscoveryController>(includeInactive: true)!;
        var context = game.Controller.contextController!;
        game.Click("hs_door");
        Assert.True(shed.lockBadge!.ActiveSelf);
        // Clicking while locked shows the remark only. The hotspot is neither marked as seen nor
        // saved, so it can still be completed later.
        game.Click("hs_shed");
        Assert.Equal("The shed is locked.", context.contextText!.Value);
        Assert.False(shed.isHotspotSeen);
        Assert.False(game.SavedSeenHotspots.ContainsKey("hs_shed"));

        // The gate leads back to where the box is; the two presses after it dismiss the box's own
        // remark and then the discovery message.
        game.Click("hs_gate");
        game.Click("hs_box");
        PressOnNothing();
        PressOnNothing();
        // Finding the item removes the lock at once, even from another room, but the item counts
        // as used only when the shed is actually opened.
        Assert.False(shed.lockBadge.ActiveSelf);
        Assert.False(slot.isItemUsed);
        Assert.False(slot.usedMark!.ActiveSelf);
        game.Click("hs_door");
        game.Click("hs_shed");
        Assert.Equal("A spade and seed.", context.contextText.Value);
        Assert.True(shed.isHotspotSeen);
        Assert.True(slot.isItemUsed);
        Assert.True(slot.itemImage!.Greyscale);
        Assert.True(slot.usedMark.ActiveSelf);

        // Both the open lock and the used mark must be rebuilt from the save, and without any
        // error being logged.
        game.Restart();
        shed = game.Hotspot("hs_shed").GetComponent<HotspotController>()!;
        slot = SceneObject.FindObjectOfType<ItemDiscoveryController>(includeInactive: true)!;
        Assert.False(shed.IsLocked);
        Assert.False(shed.lockBadge!.ActiveSelf);
        Assert.True(slot.isItemUsed);
        Assert.True(slot.usedMark!.ActiveSelf);
        Assert.Empty(game.Host.TakeErrors());
    }

    [Theory]
    [InlineData("room change")]
    [InlineData("time change")]
    [InlineData("zoom")]
    [InlineData("press elsewhere")]
    public void Every_remark_closes_with_a_room_change_a_time_change_a_zoom_or_a_press_anywhere(string change)
    {
        var context = game.Controller.contextController!;
        // Zooming needs an open dialog, so that case takes its remark from the stamp inside the
        // note. The other cases use the box, which leaves a second remark waiting behind the
        // first.
        if (change == "zoom")
        {
            game.Click("hs_note");
            game.Click("hs_note_stamp");
        }
        else
        {
            game.Click("hs_box");
        }

        Assert.True(context.SceneObject.ActiveSelf);
        switch (change)
        {
            case "room change":
                game.Click("hs_door");
                break;
            case "time change":
                game.Click("time_bg_study_night", "bg_study");
                break;
            case "zoom":
                game.Dialog("dlg_note").zoomPanel!.ToggleZoom();
                break;
            default:
                // The box has two remarks to dismiss, hence two presses.
                game.Host.Click(new Vector2(960, 1000));
                game.Host.Click(new Vector2(960, 1000));
                break;
        }

        game.Host.AdvanceSeconds(0.5);
        Assert.False(context.SceneObject.ActiveSelf);
        // A remark still waiting must have been dropped together with the visible one; otherwise
        // this press would bring it up.
        PressOnNothing();
        Assert.False(context.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_a_marker_under_a_remark_presses_the_marker_and_closes_the_remark()
    {
        var context = game.Controller.contextController!;
        game.Click("hs_box");
        var lamp = game.Hotspot("hs_lamp");
        // Wherever it opened, a remark dragged over the lamp's marker still lets the press through.
        context.contextObjParentRect!.Position = game.Host.ScreenPointOf(lamp);
        // A zero offset and a centred pivot put the middle of the bubble exactly on the lamp's
        // marker.
        context.contextObjRect!.AnchoredPosition = Vector2.Zero;
        context.contextObjRect.Pivot = new Vector2(0.5f, 0.5f);
        // Guards the setup: if the bubble did not cover the marker, the click below would succeed
        // without proving anything.
        Assert.True(context.contextObjRect.WorldRect.Contains(game.Host.ScreenPointOf(lamp)));

        game.Click("hs_lamp");

        // The running animator proves that the press reached the lamp through the bubble.
        Assert.Equal(AnimationState.Play, game.Exploration.hotspotAnimators.Single().animationState);
        // The bubble is visible again because the lamp opened a remark of its own; the text below
        // tells it from the box's remark.
        Assert.True(context.SceneObject.ActiveSelf);
        Assert.Equal("The lamp is warm: \nsomebody was here a \nminute ago.", context.contextText!.Value);
    }

    [Fact]
    public void A_remark_in_a_close_up_covers_neither_the_other_marker_nor_the_text()
    {
        game.Click("hs_note");
        game.Click("hs_note_seal");
        var context = game.Controller.contextController!;
        var bubble = context.contextObjRect!.WorldRect;
        var stamp = game.Hotspot("hs_note_stamp").GetComponent<HotspotController>()!;
        var text = game.Dialog("dlg_note").SceneObject.GetComponentInChildren<DTPanel>()!;

        Assert.False(bubble.Overlaps(stamp.markerImage!.RectTransform.WorldRect), $"The remark {bubble} covers the stamp's marker.");
        Assert.False(bubble.Overlaps(text.RectTransform.WorldRect), $"The remark {bubble} covers the note's text {text.RectTransform.WorldRect}.");
        // The intersection with the screen equals the bubble only when no part of it lies outside
        // 1920 x 1080.
        Assert.True(new Rect(0, 0, 1920, 1080).Intersect(bubble) == bubble, "The remark runs off the screen.");
    }

    /// <summary>A press where nothing lies: the room's bare floor at the bottom middle.</summary>
    private void PressOnNothing()
    {
        game.Host.Click(new Vector2(960, 1000));
        game.Host.AdvanceSeconds(0.5);
    }

    [Fact]
    public void An_animator_triggered_twice_plays_forward_and_then_back_to_its_first_frame()
    {
        var animator = game.Exploration.hotspotAnimators.Single();
        game.Click("hs_lamp");
        // By the time Click returns, the animation has run forward to frame 2, and the image must
        // show that same sprite.
        Assert.Equal(AnimationState.Play, animator.animationState);
        Assert.Equal(2, animator.currentFrameIndex);
        Assert.Same(animator.spriteFrames[2], animator.image!.Sprite);

        // The second trigger reverses the direction, so the animation ends at frame 0 and does not
        // start over.
        game.Click("hs_lamp");
        Assert.Equal(AnimationState.Rewind, animator.animationState);
        Assert.Equal(0, animator.currentFrameIndex);
        Assert.Same(animator.spriteFrames[0], animator.image.Sprite);
    }

    [Fact]
    public void The_cursor_shows_the_hotspots_icon_while_the_pointer_is_over_it()
    {
        Assert.Null(MouseCursor.Picture);
        game.Host.MovePointer(game.Host.ScreenPointOf(game.Hotspot("hs_note")));
        Assert.Equal("cursor_hand", MouseCursor.Picture!.Name);
        Assert.Equal(new Vector2(24, 4), MouseCursor.HotSpot);
        // The pointer goes straight from one hotspot to another, so leaving the note must not wipe
        // out the icon that the lamp has just set.
        game.Host.MovePointer(game.Host.ScreenPointOf(game.Hotspot("hs_lamp")));
        Assert.Equal("cursor_magnifier", MouseCursor.Picture!.Name);
        // Bare floor: with no hotspot under the pointer, the custom picture has to be cleared.
        game.Host.MovePointer(new Vector2(960, 1060));
        Assert.Null(MouseCursor.Picture);
    }

    [Fact]
    public void A_time_strip_with_a_missing_entry_logs_it_and_sets_up_the_others()
    {
        var strip = SceneObject.Create("Strip").AddComponent<HotspotTimeNavigation>();
        var button = UIObject.Create("Button", strip.SceneObject).SceneObject.AddComponent<Button>();
        var frame = UIObject.Create("Frame", strip.SceneObject).SceneObject.AddComponent<Image>();
        // The gap stands before the selected entry, so setup has to get past the null to reach
        // index 1.
        strip.buttons = [null, button];
        strip.selectFrameImages = [null, frame];
        strip.selectedIndex = 1;
        // The lists and the index must be assigned before this frame, in which the strip sets
        // itself up.
        game.Host.Step();
        Assert.Contains(game.Host.TakeErrors(), error => error.Contains("HotspotTimeNavigation has null entry in list.", StringComparison.Ordinal));
        // The selected time cannot be chosen again, so its button is disabled and its frame is
        // shown.
        Assert.False(button.Interactable);
        Assert.True(frame.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_discovery_restored_at_the_zero_position_shows_no_message_and_one_anywhere_else_shows_the_general_text()
    {
        var context = game.Controller.contextController!;
        // The zero position serves as the sign of a restored discovery, so a message for it is
        // suppressed.
        context.PrepareContext("NewDiscovery", Vector2.Zero);
        Assert.False(context.SceneObject.ActiveSelf);
        context.PrepareContext("NewDiscovery", new Vector2(300, 300));
        Assert.True(context.SceneObject.ActiveSelf);
        Assert.Equal("Something new for your \nnotes.", context.sizeFitter!.Value);
        // Clears the open remark first, so that the next one is shown at once and does not wait
        // behind it.
        context.CloseAll();
        // A key without a text is shown as it stands, which keeps the bubble from being empty.
        context.PrepareContext("ctx_missing", new Vector2(300, 300));
        Assert.Equal("ctx_missing", context.contextText!.Value);
    }

    [Fact]
    public void A_remark_goes_when_the_thinking_panel_slides_in()
    {
        var context = game.Controller.contextController!;
        context.PrepareContext("ctx_lamp", new Vector2(300, 300));

        // No time is advanced afterwards, so the remark has to be gone as soon as the panel is
        // triggered.
        game.Controller.ShowHideThinkingPanel();

        Assert.False(context.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_remark_grows_out_of_its_hotspot_to_full_size_a_hundred_units_off()
    {
        var context = game.Controller.contextController!;
        context.PrepareContext("ctx_lamp", new Vector2(400, 200));
        // Read before any time passes, this is the starting size of the growth; 0.3 seconds are
        // then enough to reach full scale.
        Assert.Equal(new Vector2(0.1f, 0.1f), context.contextObjRect!.LocalScale);
        game.Host.AdvanceSeconds(0.3);
        // The parent sits on the hotspot and the bubble is offset from it by 100 in both
        // directions. With the pivot at its lower left corner, it grows up and to the right, away
        // from the nearest edges.
        Assert.Equal(new Vector2(0, 0), context.contextObjRect.Pivot);
        Assert.Equal(new Vector2(100, 100), context.contextObjRect.AnchoredPosition);
        Assert.Equal(Vector2.One, context.contextObjRect.LocalScale);
        Assert.Equal(new Vector2(400, 200), context.contextObjParentRect!.Position);
    }

    /// <summary>A 300 x 100 bubble opening 100 pixels from its hotspot on a 1920 x 1080 screen.</summary>
    [Theory]
    [InlineData(1500, 800, "", 1, 1, -1, -1)]
    [InlineData(400, 800, "", 0, 1, 1, -1)]
    [InlineData(1500, 200, "", 1, 0, -1, 1)]
    [InlineData(400, 200, "", 0, 0, 1, 1)]
    [InlineData(960, 540, "", 0, 0, 1, 1)]
    [InlineData(400, 200, "a marker up and to the right", 1, 0, -1, 1)]
    [InlineData(400, 200, "text above and a marker up and to the left", 0, 1, 1, -1)]
    [InlineData(1500, 800, "a wide text on the left", 0, 1, 1, -1)]
    [InlineData(1500, 800, "texts left and right of the hotspot", 0.5, 0, 0, 1)]
    public void A_remark_opens_away_from_the_nearest_edge_unless_that_covers_more_of_the_markers_and_texts_nearby(
        float x, float y, string around, float pivotX, float pivotY, float towardsX, float towardsY)
    {
        // At (400, 200) the bubble would open up and right over x 500 to 800 and y 300 to 400,
        // hitting the marker at (550, 350). Up and left it covers x 0 to 300, which is free and
        // still on screen. With text above as well, both upper places are covered and it goes down
        // to y 0 to 100.
        var obstacles = around switch
        {
            "a marker up and to the right" => new[] { new Rect(550, 350, 60, 60) },
            "text above and a marker up and to the left" => [new Rect(0, 330, 1920, 200), new Rect(150, 350, 60, 60)],
            "a wide text on the left" => [new Rect(0, 0, 1500, 1080)],
            "texts left and right of the hotspot" => [new Rect(0, 0, 1450, 1080), new Rect(1550, 0, 370, 1080)],
            _ => [],
        };

        // With text on both sides of x = 1500, a bubble centred above spans 1350 to 1650. It
        // covers 200 of its 300 units, whereas one beside the hotspot would lie wholly on text, so
        // the centred place wins.
        var (pivot, towards) = RemarkPlacement.Choose(new Vector2(x, y), new Vector2(300, 100), 100, new Rect(0, 0, 1920, 1080), obstacles);

        // The pivot is the point of the bubble nearest the hotspot, and the second vector is the
        // direction in which the gap of 100 is applied. At the exact centre, (960, 540), the
        // choice is up and right.
        Assert.Equal((new Vector2(pivotX, pivotY), new Vector2(towardsX, towardsY)), (pivot, towards));
    }

    [Theory]
    [InlineData(false, "Sixty characters of text with a space at twenty and forty.", 25)]
    [InlineData(true, "日本語のテキストは三十文字で改行のない一行です。少し長い文章を書く", 17)]
    public void Context_lines_break_after_the_last_space_that_fits_or_after_every_full_line_of_large_glyphs(bool largeGlyphs, string text, int lineLength)
    {
        var broken = ContextController.InsertNewlines(text, lineLength, largeGlyphs);
        // Taking the breaks out must restore the text, so a break is added after a space and does
        // not replace it.
        Assert.Equal(text, broken.Replace("\n", "", StringComparison.Ordinal));
        // The lower bound of 1 also rules out empty lines, such as one left by a break at the very
        // end.
        Assert.All(broken.Split('\n'), line => Assert.InRange(line.Length, 1, lineLength));
    }

    [Fact]
    public void Latin_text_with_spaces_at_twenty_and_forty_breaks_after_both_and_large_glyphs_break_at_seventeen()
    {
        // The first 20 letters and their space make 21 characters; the next word would bring the
        // line to 40, past the limit of 25. The second line is 19 letters and a space, which the
        // last word would exceed too.
        var latin = new string('a', 20) + " " + new string('b', 19) + " " + new string('c', 19);
        Assert.Equal(60, latin.Length);
        Assert.Equal(new string('a', 20) + " \n" + new string('b', 19) + " \n" + new string('c', 19), ContextController.InsertNewlines(latin, 25, largeGlyphs: false));

        var japanese = new string('字', 30);
        Assert.Equal(new string('字', 17) + "\n" + new string('字', 13), ContextController.InsertNewlines(japanese, 17, largeGlyphs: true));
        // A break already in the text restarts the count: the second line holds 1 + 17 glyphs, so
        // 17 stay and one moves to a third line.
        Assert.Equal("短い\n行" + new string('字', 16) + "\n字", ContextController.InsertNewlines("短い\n行" + new string('字', 17), 17, largeGlyphs: true));
        Assert.Equal("short", ContextController.InsertNewlines("short", 25, largeGlyphs: false));
    }

    [Fact]
    public void The_line_length_follows_the_language_selected_when_the_bubble_is_created()
    {
        Assert.Equal(25, game.Controller.contextController!.maxLineLength);
        // The language has to be selected before the component is added, because the bubble takes
        // its limit when it is created.
        Localization.SelectLocale("ja");
        var japanese = SceneObject.Create("JapaneseBubble").AddComponent<ContextController>();
        Assert.True(japanese.isLargeGlyphLanguage);
        Assert.Equal(17, japanese.maxLineLength);
    }

    [Fact]
    public void The_clue_spots_of_a_dialog_are_chained_for_the_gamepad_in_reading_order()
    {
        game.Click("hs_note");
        var dialog = game.Dialog("dlg_note");
        // The recording items must be attached before ConfigureNavigation runs, since they are
        // what it links.
        var items = Clues.Select(clue => clue.SceneObject.AddComponent<RecordedNavigationItem>()).ToList();
        dialog.ConfigureNavigation();
        // The pair is the previous and the next item. The ends hold null, so the chain does not
        // wrap around.
        Assert.Equal((null, items[1]), items[0].linear);
        Assert.Equal((items[0], null), items[1].linear);
        // The same neighbours serve both axes: the first and third places hold the previous item,
        // the second and fourth the next one.
        Assert.Equal((null, items[1], null, items[1]), items[0].directions);
        Assert.Equal((items[0], null, items[0], null), items[1].directions);
    }

    [Fact]
    public void The_discovery_popup_grows_on_its_target_and_goes_home_after_its_display_time()
    {
        var home = UIObject.Create("Home");
        var rect = UIObject.Create("Popup", home);
        var popup = rect.SceneObject.AddComponent<DiscoveryPopupController>();
        popup.tweener = rect;
        var target = UIObject.Create("Target");
        target.AnchoredPosition = new Vector2(300, 200);
        // A frame passes before Show, so that the new component has started up under its home
        // parent.
        game.Host.Step();

        popup.Show(target.SceneObject);
        // The popup becomes a child of the target with no offset, so it appears exactly on it
        // wherever the target lies.
        Assert.Same(target.SceneObject, rect.SceneObject.Parent);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        // Growth starts from a scale that is tiny but not zero.
        Assert.Equal(new Vector2(1 / 10000f, 1 / 10000f), rect.LocalScale);
        game.Host.AdvanceSeconds(0.3);
        Assert.Equal(Vector2.One, rect.LocalScale);
        // This brings the total to 4.8 seconds, with the popup still visible; half a second later,
        // at 5.3, it must be hidden and back under its home parent.
        game.Host.AdvanceSeconds(4.5);
        Assert.True(rect.SceneObject.ActiveSelf);
        game.Host.AdvanceSeconds(0.5);
        Assert.False(rect.SceneObject.ActiveSelf);
        Assert.Same(home.SceneObject, rect.SceneObject.Parent);
    }

    /// <summary>
    /// Fetches the controller anew on each call, so the helper stays usable after a restart.
    /// </summary>
    private bool IsSeen(string hotspotId) => game.Hotspot(hotspotId).GetComponent<HotspotController>()!.isHotspotSeen;
}
