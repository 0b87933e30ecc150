/*
 * Changes accessibility settings on the settings screen and checks their effect there and in the
 * first case after a restart. Tests open the panel, set something, leave through the back button,
 * then build a second game on the same data folder, so only what was saved can carry over. Others
 * test the glyphs, colours and key assignment rules directly. Objects found before a restart
 * belong to the old game and must be looked up again.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Shell;

/// <summary>
/// The accessibility panel of the settings on the shipped content: high contrast, the clue-kind marks and the
/// keys and buttons screen, each set as a player sets it and seen where the player meets it, after a restart.
/// </summary>
public sealed class AccessibilityTests : IDisposable
{
    private const string FirstScenario = "chapter_01_scenario_01";
    private const string Panel = "Canvas/AccessibilityPanel/Panel/";
    /// <summary>
    /// Shared by the game beds of one test, which is what lets settings survive a restart; it is
    /// deleted only after the last bed is disposed.
    /// </summary>
    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-access-").FullName;
    /// <summary>
    /// Not readonly, because a restart replaces it.
    /// </summary>
    private GameTestBed bed;

    /// <summary>
    /// Input is attached before the services start, and the restart repeats the same order.
    /// </summary>
    public AccessibilityTests()
    {
        bed = new GameTestBed(dataFolder: dataFolder);
        HeadlessInput.Attach(bed.Host);
        bed.StartServices();
    }

    public void Dispose()
    {
        bed.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// Goes the player's way, from the main menu through the settings, and waits out the menu's
    /// fades before the first click.
    /// </summary>
    private void OpenAccessibilityPanel()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        bed.WaitForFades();
        bed.Host.Click(Find("Canvas/Settings"));
        bed.WaitForScene(GameGlobals.sceneNameSettings, 10);
        bed.Host.Click(Find("Canvas/Panel/Accessibility"));
    }

    // Back closes what is open, one press each, then leaves.
    private void LeaveSettings()
    {
        // The number of presses depends on how many panels are open, so the loop stops once the
        // scene changes. The cap of four keeps it from running on forever; the wait below then
        // decides whether leaving worked.
        for (int press = 0; press < 4 && bed.ActiveScene == GameGlobals.sceneNameSettings; press++)
        {
            EventHandler.Instance().Publish(new BackButtonEvent());
            bed.Host.StepFrames(2);
        }

        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 10);
    }

    /// <summary>
    /// The old bed is disposed before the new one opens the same data folder, so the two never run
    /// on it together.
    /// </summary>
    private void RestartIntoTheFirstCase()
    {
        bed.Dispose();
        bed = new GameTestBed(dataFolder: dataFolder);
        HeadlessInput.Attach(bed.Host);
        bed.StartServices();
        bed.Open(FirstScenario);
        ScenarioScene.ClickPastTheIntro(bed.Host);
    }

    private void ShowThePages()
    {
        bed.Host.Click(Find("ScenarioCanvas/ThinkingPanel/SwitchArrow"));
        bed.Host.AdvanceSeconds(1);
    }

    /// <summary>
    /// Blanks on the thinking pages only; the same label type is used in other contexts, which the
    /// filter leaves out.
    /// </summary>
    private static List<DTDropinLabel> VisibleBlanks() =>
        SceneObject.FindObjectsOfType<DTDropinLabel>().Where(label => label.contextType == ContTextType.ThinkingPanel && label.SceneObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// Follows one switch from the heading beside it to the markers, blanks and page texts of a
    /// case. The heading has no backing before the click, so what is found afterwards comes from
    /// the switch.
    /// </summary>
    [Fact]
    public void High_contrast_backs_every_text_and_outlines_blanks_and_markers_and_is_kept_after_a_restart()
    {
        OpenAccessibilityPanel();
        var heading = Find(Panel + "Heading").GetComponent<Text>()!;
        Assert.Empty(TextBacking.Areas(heading));

        bed.Host.Click(Find(Panel + "Row_settings_high_contrast/Control/HighContrastSwitch"));
        var backing = Assert.Single(TextBacking.Areas(heading));
        var line = heading.GetLayout().Lines[0];
        // The backing must reach at least across the heading's first line, whose width is the sum
        // of its runs.
        Assert.True(backing.Area.Width >= line.Runs.Sum(run => run.Width));
        Assert.Equal(TextBacking.ColourFor(heading.Color), backing.Colour);
        // The backing colour depends on the text's own colour, so this heading must not get the
        // one meant for white text.
        Assert.NotEqual(TextBacking.ColourFor(Color.White), backing.Colour);
        LeaveSettings();

        RestartIntoTheFirstCase();
        Assert.True(HighContrastSetting.Enabled);
        var markers = SceneObject.FindObjectsOfType<HotspotController>().Where(hotspot => hotspot.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(markers);
        Assert.All(markers, hotspot => Assert.True(hotspot.markerImage!.SceneObject.FindChild("ContrastRing")!.ActiveSelf));
        ShowThePages();
        var blanks = VisibleBlanks();
        Assert.NotEmpty(blanks);
        Assert.All(blanks, blank => Assert.True(blank.graphicHolder!.SceneObject.FindChild("ContrastOutline")!.ActiveSelf));
        // Takes the first text of the page that can really be seen, skipping nearly transparent
        // and blank ones, which would prove nothing.
        Assert.NotEmpty(TextBacking.Areas(blanks[0].GetPanel()!.SceneObject.GetComponentsInChildren<Text>().First(text => text.Color.A > 0.5f && text.ShownText.Trim().Length > 0)));
    }

    /// <summary>
    /// The button steps through the modes from Off, so the number of presses picks the mode: one
    /// press gives Symbols, two give ColourBlindSafe.
    /// </summary>
    public static TheoryData<int, ClueKindMarks> KindMarkPresses() => new()
    {
        { 0, ClueKindMarks.Off },
        { 1, ClueKindMarks.Symbols },
        { 2, ClueKindMarks.ColourBlindSafe },
    };

    [Theory]
    [MemberData(nameof(KindMarkPresses))]
    public void The_clue_kind_marks_put_the_kinds_glyph_in_its_palettes_colour_on_every_blank_after_a_restart(int presses, ClueKindMarks expected)
    {
        OpenAccessibilityPanel();
        var button = Find(Panel + "Row_settings_kind_marks/Control/KindMarks");
        for (int press = 0; press < presses; press++)
        {
            bed.Host.Click(button);
        }

        // The expected label comes from the settings string table, so the test does not depend on
        // the wording.
        Assert.Equal(TextDef.GetText(GameGlobals.stringTableSettings, expected switch
        {
            ClueKindMarks.Symbols => "settings_kind_marks_symbols",
            ClueKindMarks.ColourBlindSafe => "settings_kind_marks_colour_blind",
            _ => "settings_kind_marks_off",
        }), button.GetComponentInChildren<Text>()!.Value);
        LeaveSettings();

        RestartIntoTheFirstCase();
        ShowThePages();
        var blanks = VisibleBlanks();
        Assert.NotEmpty(blanks);
        foreach (var blank in blanks)
        {
            var mark = blank.kindMark!;
            Assert.Equal(expected != ClueKindMarks.Off, mark.SceneObject.ActiveInHierarchy);
            if (expected != ClueKindMarks.Off)
            {
                Assert.Equal(HintKindStyle.Glyph(blank.hintType), mark.Value);
                Assert.Equal(HintKindStyle.Colour(blank.hintType), mark.Color);
                // The glyph's right edge may pass the word's left edge by at most one unit, which
                // leaves room for rounding.
                Assert.True(mark.RectTransform.WorldRect.XMax <= blank.solutionText!.RectTransform.WorldRect.XMin + 1, "the glyph sits beside the word, not over it");
            }
        }

        // Counts kinds and glyphs among the blanks of this page: if two kinds shared a glyph, the
        // second count would be smaller.
        var distinct = blanks.Select(blank => blank.hintType).Distinct().ToList();
        if (expected != ClueKindMarks.Off)
        {
            Assert.Equal(distinct.Count, distinct.Select(HintKindStyle.Glyph).Distinct().Count());
        }
    }

    /// <summary>
    /// U+25CF is a filled circle and U+25A0 a filled square. Name_Noun therefore shows two glyphs
    /// side by side, with the circle of Name first.
    /// </summary>
    [Theory]
    [InlineData(HintTypes.Name, "\u25CF")]
    [InlineData(HintTypes.ChapterNumber, "#")]
    [InlineData(HintTypes.Name_Noun, "\u25CF\u25A0")]
    [InlineData(HintTypes.None, "")]
    public void A_kinds_glyph_counts_chapter_kinds_as_their_own_kind_and_a_blank_of_several_kinds_shows_each(HintTypes types, string glyph) =>
        Assert.Equal(glyph, HintKindStyle.Glyph(types));

    [Fact]
    public void The_colour_blind_palette_gives_each_kind_another_colour_than_the_ordinary_one()
    {
        var kinds = new[] { HintTypes.Name, HintTypes.Verb, HintTypes.Noun, HintTypes.Special, HintTypes.Number, HintTypes.Sign };
        ClueKindMarksSetting.Current = ClueKindMarks.Symbols;
        // The colours depend on the current setting when they are looked up, so the list must be
        // filled now. A lazy query would run after the next assignment and compare the second
        // palette with itself.
        var ordinary = kinds.Select(HintKindStyle.Colour).ToList();
        ClueKindMarksSetting.Current = ClueKindMarks.ColourBlindSafe;
        var safe = kinds.Select(HintKindStyle.Colour).ToList();

        Assert.Equal(kinds.Length, ordinary.Distinct().Count());
        Assert.Equal(kinds.Length, safe.Distinct().Count());
        // Pairs the two palettes by position, so each kind is compared with itself; a colour may
        // still appear in both palettes for different kinds.
        Assert.All(kinds.Select((_, i) => (ordinary[i], safe[i])), pair => Assert.NotEqual(pair.Item1, pair.Item2));
    }

    /// <summary>
    /// Follows one key through its whole life: captured on the screen, saved, used in a case with
    /// its prompt, then reset.
    /// </summary>
    [Fact]
    public void A_key_remapped_on_the_keys_screen_works_in_a_case_after_a_restart_and_its_prompt_follows_until_reset()
    {
        OpenAccessibilityPanel();
        bed.Host.Click(Find(Panel + "Row_settings_remap/Control/Remap"));
        var keys = new KeyHands(bed.Host, KeyHands.KeyboardKeys);
        bed.Host.Click(Find("Canvas/RemapScreen/Panel/Rows/keyboard_Menu"));
        Assert.True(Find("Canvas/RemapScreen").GetComponent<RemapScreen>()!.IsCapturing);
        keys.Tap("m");
        Assert.Equal("M", Find("Canvas/RemapScreen/Panel/Rows/keyboard_Menu").GetComponentInChildren<Text>()!.Value);
        Assert.Equal("m", InputRemapping.ControlOf(InputImageEnum.Menu, InputRemapping.KeyboardDevice));
        // The captured key must only be recorded, so the settings scene is still the active one.
        Assert.Equal(GameGlobals.sceneNameSettings, bed.ActiveScene);
        // Writes the preferences out before the first game is disposed, since the second one reads
        // them from the data folder.
        PlayerPrefsHelper.Save();
        LeaveSettings();

        RestartIntoTheFirstCase();
        // The earlier hands belong to the disposed host, so new ones are made for the new one.
        keys = new KeyHands(bed.Host, KeyHands.KeyboardKeys);
        var menu = SceneServices.Find<ScenarioMenu>()!;
        // The old key is tried first, while the menu is closed: it must do nothing now that Menu
        // is on M.
        keys.Tap("escape");
        bed.Host.AdvanceSeconds(0.5);
        Assert.False(menu.IsScenarioMenuOpened());
        Assert.Equal("M", InputImageData.GetAsset().GetSprite(InputImageEnum.Menu, "keyboard")!.Label);
        keys.Tap("m");
        bed.Host.AdvanceSeconds(0.5);
        Assert.True(menu.IsScenarioMenuOpened());
        keys.Tap("m");
        bed.Host.AdvanceSeconds(0.5);
        Assert.False(menu.IsScenarioMenuOpened());

        InputRemapping.Reset();
        Assert.Equal("Esc", InputImageData.GetAsset().GetSprite(InputImageEnum.Menu, "keyboard")!.Label);
        keys.Tap("escape");
        bed.Host.AdvanceSeconds(0.5);
        Assert.True(menu.IsScenarioMenuOpened());
        // A reset removes the stored entry altogether instead of saving the default keys.
        Assert.False(Preferences.HasKey(InputRemapping.PreferenceKey()));
    }

    /// <summary>
    /// Zoom starts on Y and ThinkingPanelPrevious on LB. Choosing LB for Zoom swaps the two, so
    /// neither function is left without a button, and the reset undoes both sides.
    /// </summary>
    [Fact]
    public void The_reset_button_puts_every_key_back_and_a_pad_button_is_remapped_from_the_pad()
    {
        OpenAccessibilityPanel();
        bed.Host.Click(Find(Panel + "Row_settings_remap/Control/Remap"));
        var pad = new KeyHands(bed.Host, KeyHands.GamepadButtons);
        var zoom = Find("Canvas/RemapScreen/Panel/Rows/gamepad_Zoom");
        // The row is pressed with the pad itself, so that press must start the capture without
        // being taken as the chosen button.
        pad.Press(zoom);
        Assert.True(Find("Canvas/RemapScreen").GetComponent<RemapScreen>()!.IsCapturing);
        pad.Tap("leftShoulder");
        Assert.Equal("LB", zoom.GetComponentInChildren<Text>()!.Value);
        Assert.Equal("buttonNorth", InputRemapping.ControlOf(InputImageEnum.ThinkingPanelPrevious, InputRemapping.GamepadDevice));
        Assert.Equal("Y", Find("Canvas/RemapScreen/Panel/Rows/gamepad_ThinkingPanelPrevious").GetComponentInChildren<Text>()!.Value);

        bed.Host.Click(Find("Canvas/RemapScreen/Panel/Reset"));
        Assert.Equal("Y", zoom.GetComponentInChildren<Text>()!.Value);
        Assert.All(InputRemapping.Functions, function => Assert.All(InputRemapping.Devices, device => Assert.False(InputRemapping.IsRemapped(function.Function, device))));
    }

    /// <summary>
    /// For Zoom on the keyboard, f is free, 3 belongs to another function and 8 is its current key.
    /// The reserved cases cover confirming, moving and a few special keys, which are refused
    /// whichever function asks.
    /// </summary>
    [Theory]
    [InlineData(InputImageEnum.Zoom, "keyboard", "f", RemapResult.Assigned)]
    [InlineData(InputImageEnum.Zoom, "keyboard", "3", RemapResult.Swapped)]
    [InlineData(InputImageEnum.Zoom, "keyboard", "8", RemapResult.Unchanged)]
    [InlineData(InputImageEnum.Zoom, "keyboard", "enter", RemapResult.Reserved)]
    [InlineData(InputImageEnum.Zoom, "keyboard", "upArrow", RemapResult.Reserved)]
    [InlineData(InputImageEnum.Zoom, "keyboard", "w", RemapResult.Reserved)]
    [InlineData(InputImageEnum.Zoom, "keyboard", "f11", RemapResult.Reserved)]
    [InlineData(InputImageEnum.Zoom, "keyboard", "anyKey", RemapResult.Reserved)]
    [InlineData(InputImageEnum.Cancel, "gamepad", "buttonSouth", RemapResult.Reserved)]
    [InlineData(InputImageEnum.Cancel, "gamepad", "dpad/up", RemapResult.Reserved)]
    [InlineData(InputImageEnum.Cancel, "gamepad", "buttonWest", RemapResult.Swapped)]
    public void A_chosen_key_is_taken_swapped_with_its_holder_or_refused_when_moving_or_pressing_needs_it(InputImageEnum function, string device, string control, RemapResult expected)
    {
        var before = InputRemapping.Functions.ToDictionary(entry => entry.Function, entry => InputRemapping.ControlOf(entry.Function, device));

        Assert.Equal(expected, InputRemapping.Assign(function, device, control));

        var after = InputRemapping.Functions.ToDictionary(entry => entry.Function, entry => InputRemapping.ControlOf(entry.Function, device));
        // Only an assignment or a swap may give the function the new control; after a refusal or
        // an unchanged choice it keeps the old one.
        Assert.Equal(expected is RemapResult.Assigned or RemapResult.Swapped ? control : before[function], after[function]);
        var moved = after.Where(entry => entry.Value != before[entry.Key]).Select(entry => entry.Key).ToList();
        // A swap moves two functions, a plain assignment one, and the other results none, so no
        // bystander may change.
        Assert.Equal(expected == RemapResult.Swapped ? 2 : expected == RemapResult.Assigned ? 1 : 0, moved.Count);
        // After any result, no two functions of the device may share a control.
        Assert.Equal(after.Count, after.Values.Distinct().Count());
    }

    [Fact]
    public void A_stored_remapping_that_names_no_function_or_a_reserved_key_is_left_out_with_a_warning()
    {
        // Of the three stored entries only the first is usable: Nothing is no function and enter
        // is a reserved key. The other two are dropped singly, with one warning each, and
        // ClearLabel stays on 4.
        PlayerPrefsHelper.SetString(InputRemapping.PreferenceKey(), """{"keyboard/Zoom":"f","keyboard/Nothing":"g","keyboard/Clear":"enter"}""", PlayerPrefsHelper.FORCE_SAVE_FALSE);
        // The capture must be running before the first lookup, because the stored text is checked
        // only when the mapping is needed.
        using var log = Log.Capture();

        Assert.Equal("f", InputRemapping.ControlOf(InputImageEnum.Zoom, InputRemapping.KeyboardDevice));
        Assert.Equal("4", InputRemapping.ControlOf(InputImageEnum.ClearLabel, InputRemapping.KeyboardDevice));
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(line => line.StartsWith("Input remapping", StringComparison.Ordinal)));
    }
}
