/*
 * Plays the start of one shipped case and checks the record the scenario keeps of where each clue
 * word was found. Play turns step texts into pointer actions, and those actions are what write the
 * records. The tests then read a record through ClueOriginOf and either hand it to
 * ClueOriginTravel.GoTo or open the ClueDetailsPanel on the word. Words added with bed.Collect get
 * no record, which gives the "found earlier" case. The clue panel has to be opened with its
 * counter button before ClueWord can find a label, because that helper looks only at active ones.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.Thinking;

namespace Game.Tests.Clues;

/// <summary>
/// Where clue words were found, on the shipped lighthouse case played with the real pointer: kept over a
/// restart, leading back to the room and its close-up, and "found earlier" for words without a record.
/// </summary>
public sealed class ClueOriginTests
{
    private const string Case = "chapter_01_scenario_02";

    /// <summary>
    /// Runs the steps in the order given, each parsed on its own and played to its end before the
    /// next. The parser's second result is discarded, so a mistyped step gets no explanation here.
    /// </summary>
    private static void Play(ThinkingSceneBed bed, params string[] steps)
    {
        var player = new WalkthroughPlayer(bed.Host);
        foreach (string step in steps)
        {
            player.Play(WalkthroughStep.Parse(1, step, out _)!);
        }
    }

    /// <summary>
    /// Gives the element id of the visible room and relies on some room being shown at that moment.
    /// </summary>
    private static string RoomOnScreen(ThinkingSceneBed bed) => bed.Scenario.VisibleRoom()!.ExplorationElementId;

    [Fact]
    public void A_word_remembers_its_room_remark_close_up_and_sentence_over_a_restart_and_leads_back_there()
    {
        using var bed = new ThinkingSceneBed(sceneName: Case, realCluePanel: true);
        // The order sets what is recorded: the clock remark gives its word in the lamp room, the
        // hatch leads to the service room, and only there can the letter be opened and its word
        // tapped.
        Play(bed, "press hs_clock", "press hs_stair_hatch", "press hs_anchor_letter", "tap hint_budd", "close dlg_anchor_letter");
        Assert.Equal("bg_service_room", RoomOnScreen(bed));

        // After the restart the records can only come from what was stored, not from the
        // controller that saw the words being found.
        bed.Restart();
        var fromRoom = bed.Scenario.ClueOriginOf("hint_twenty_past_nine")!;
        // A word from a spoken remark has a remark key and an empty close-up; the word from the
        // letter below is the reverse.
        Assert.Equal(("bg_lamp_room_dusk", "", "ctx_clock_dusk"), (fromRoom.room, fromRoom.closeUp, fromRoom.remark));
        var fromLetter = bed.Scenario.ClueOriginOf("hint_budd")!;
        Assert.Equal(("bg_service_room", "dlg_anchor_letter", ""), (fromLetter.room, fromLetter.closeUp, fromLetter.remark));
        // The letter's salutation, a paragraph of its own, as the player read it.
        Assert.Equal("Dear Mr Budd,", fromLetter.sentence);

        // The thinking panel is opened first so that the journey also has to close it, as the last
        // assertion of this block checks.
        bed.OpenThinkingPanel();
        Assert.True(ClueOriginTravel.GoTo(fromRoom));
        bed.Host.AdvanceSeconds(2);
        Assert.Equal("bg_lamp_room_dusk", RoomOnScreen(bed));
        Assert.False(bed.Scenario.isThinkingPanelVisable);

        // This starts from the lamp room, so it needs both a room change and the reopening of a
        // letter that was closed during play.
        Assert.True(ClueOriginTravel.GoTo(fromLetter));
        bed.Host.AdvanceSeconds(2);
        Assert.Equal("bg_service_room", RoomOnScreen(bed));
        Assert.True(bed.Scenario.explorationController!.dialogsDictionary["dlg_anchor_letter"].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_word_without_a_record_and_a_broken_record_show_as_found_earlier()
    {
        using var bed = new ThinkingSceneBed(sceneName: Case, realCluePanel: true);
        bed.Collect("hint_budd");
        Assert.Null(bed.Scenario.ClueOriginOf("hint_budd"));

        // Pressing the clock writes a record under the stored key, which the next lines then
        // replace with a broken one.
        Play(bed, "press hs_clock");
        var profile = PlayerProfileController.Instance!;
        // The key joins profile id, package name, scenario number and the origins suffix with
        // underscores, and must match the one the game writes.
        string key = profile.GetCurrentPlayerData().gamerProfileId + "_" + bed.Scenario.scenarioSetupData.packageName + "_"
            + bed.Scenario.scenarioSetupData.scenarioNumber + "_" + PlayerProfileController.pp_key_clueorigins;
        // A non-empty value proves that the key is right; with a wrong key the broken text would
        // land where nobody reads it.
        Assert.NotEqual("", PlayerPrefsHelper.GetString(key, ""));
        // The JSON stops after the colon, so the object has a name but no value and cannot be
        // parsed.
        PlayerPrefsHelper.SetString(key, "{\"hint_twenty_past_nine\":", PlayerPrefsHelper.FORCE_SAVE_TRUE);

        Assert.Null(bed.Scenario.ClueOriginOf("hint_twenty_past_nine"));
        Assert.Contains(bed.Host.Log.Messages(LogLevel.Warning), line => line.Contains("they show as found earlier", StringComparison.Ordinal));
        // A room id that the case does not have makes GoTo return false.
        Assert.False(ClueOriginTravel.GoTo(ClueOrigin.Of("bg_nowhere", "", "", "")));
    }

    [Fact]
    public void A_long_press_on_a_clue_word_shows_its_details_and_go_there_leads_back()
    {
        using var bed = new ThinkingSceneBed(sceneName: Case, realCluePanel: true);
        // Going through the hatch after the clock leaves the word's room, so "go there" later has
        // to change the room.
        Play(bed, "press hs_clock", "press hs_stair_hatch");
        bed.Collect("hint_budd");
        bed.Host.Click(ClueCounter(bed));
        bed.Host.AdvanceSeconds(0.5);
        var details = SceneObject.FindObjectOfType<ClueDetailsPanel>(includeInactive: true)!;

        var word = ClueWord("hint_twenty_past_nine");
        LongPress(bed, word);
        Assert.True(details.IsShown);
        // The long press must leave the word's own button usable.
        Assert.True(word.GetComponent<Button>()!.Interactable);
        Assert.Equal(TextDef.GetText(GameGlobals.stringTableHints, "hint_twenty_past_nine"), details.wordText!.Value);
        Assert.Equal(TextDef.GetText(ScenarioController.GetStringTableName(), "ctx_clock_dusk"), details.originText!.Value);
        Assert.True(details.picture!.SceneObject.ActiveSelf);
        Assert.True(details.goThereButton!.ActiveSelf);

        bed.Host.Click(details.goThereButton);
        bed.Host.AdvanceSeconds(2);
        Assert.False(details.IsShown);
        Assert.Equal("bg_lamp_room_dusk", RoomOnScreen(bed));

        // This word came from bed.Collect, so the same panel must drop the picture and the button
        // it showed for the previous word.
        details.Show("hint_budd");
        Assert.Equal("Found earlier", details.originText.Value);
        Assert.False(details.goThereButton.ActiveSelf);
        Assert.False(details.picture.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("right click")]
    [InlineData("details key")]
    public void A_right_click_on_a_clue_word_or_the_details_key_on_the_focused_one_shows_its_details(string gesture)
    {
        using var bed = new ThinkingSceneBed(InputSceneBuilder.AddTo, sceneName: Case, realCluePanel: true);
        var (keyboard, mouse) = (bed.AddKeyboard(), new Mouse());
        InputSystem.AddDevice(mouse);
        Play(bed, "press hs_clock");
        bed.Host.Click(ClueCounter(bed));
        bed.Host.AdvanceSeconds(0.5);
        var details = SceneObject.FindObjectOfType<ClueDetailsPanel>(includeInactive: true)!;
        var word = ClueWord("hint_twenty_past_nine");
        // The cast gives both branches the type InputDevice, so one press sequence serves mouse
        // and keyboard.
        var (device, control) = gesture == "right click" ? ((InputDevice)mouse, "rightButton") : (keyboard, DetailsKey());
        // The right click acts on the word under the pointer, the key on the word that has focus,
        // so each needs its own preparation.
        if (device == mouse)
        {
            bed.Host.MovePointer(bed.Host.ScreenPointOf(word.SceneObject));
        }
        else
        {
            SceneObject.FindObjectOfType<FocusNavigator>()!.SetFocus(word.SceneObject);
        }

        // A frame passes before the press so that the new pointer position or focus is in place,
        // and another between press and release so that the button is seen held.
        bed.Host.Step();
        device.SetButton(control, true);
        bed.Host.Step();
        device.SetButton(control, false);
        bed.Host.StepFrames(2);

        Assert.True(details.IsShown);
        Assert.Equal(TextDef.GetText(GameGlobals.stringTableHints, "hint_twenty_past_nine"), details.wordText!.Value);
        Assert.Equal(TextDef.GetText(ScenarioController.GetStringTableName(), "ctx_clock_dusk"), details.originText!.Value);
        Assert.True(details.goThereButton!.ActiveSelf);
    }

    // The keyboard key the input asset binds to the details.
    private static string DetailsKey() =>
        SceneObject.FindObjectOfType<InputInterpreter>()!.inputActions!.Input.ClueDetails.Bindings
            .Select(binding => binding.Path).Single(path => path.StartsWith("<Keyboard>/", StringComparison.Ordinal))["<Keyboard>/".Length..];

    /// <summary>
    /// Matches the key among labels active in the hierarchy, so hidden ones are passed over; First
    /// throws if the word is not on the shown page.
    /// </summary>
    private static DTDropInLabelHintSelection ClueWord(string textKey) =>
        SceneObject.FindObjectsOfType<DTDropInLabelHintSelection>().First(label => label.textKey == textKey && label.SceneObject.ActiveInHierarchy);

    private static SceneObject ClueCounter(ThinkingSceneBed bed) => SceneObject.FindObjectOfType<OpenHintSelectionPanelButton>()!.SceneObject;

    /// <summary>
    /// Holds 0.2 seconds beyond the threshold so that frame rounding cannot cut the press short,
    /// then gives the release two frames to be handled.
    /// </summary>
    private static void LongPress(ThinkingSceneBed bed, DTDropInLabelHintSelection word)
    {
        bed.Host.Press(word.SceneObject);
        bed.Host.AdvanceSeconds(ClueDetailsGestures.LongPressSeconds + 0.2);
        bed.Host.Release();
        bed.Host.StepFrames(2);
    }
}
