/*
 * Drives the settings menu by clicks, drags and back presses, and checks both what changes at once
 * and what is kept. Most tests open the menu from the main menu, change a setting, leave, and then
 * call Restart, which builds a new bed on the same data folder, so that the stored value has to be
 * read again. Each test has a temporary folder of its own, shared by the beds it goes through.
 * Tests that need no saved state open the settings scene directly.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Shell;

/// <summary>The settings scene on the shipped content, reached and left as a player does.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-settings-").FullName;
    /// <summary>
    /// Not readonly, because Restart replaces it in the middle of a test.
    /// </summary>
    private GameTestBed bed;

    public SettingsTests()
    {
        bed = new GameTestBed(dataFolder: dataFolder);
        bed.StartServices();
    }

    public void Dispose()
    {
        // The bed is disposed before its data folder is deleted, so that nothing in it is still at
        // work there.
        bed.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// Searched for on each use, because a restart or a scene load brings a new menu object and an
    /// old reference would point to the one that is gone.
    /// </summary>
    private static SettingsMenu Menu => SceneObject.FindObjectOfType<SettingsMenu>()!;

    private void OpenFromMainMenu()
    {
        bed.Open(GameGlobals.sceneNameMainMenu);
        // The main menu's fades have to be over before the click on its settings button.
        bed.WaitForFades();
        bed.Host.Click(Find("Canvas/Settings"));
        bed.WaitForScene(GameGlobals.sceneNameSettings, 10);
    }

    private void Restart()
    {
        // The old bed ends before the new one opens the same folder. References to scene objects
        // taken before this call must not be used after it.
        bed.Dispose();
        bed = new GameTestBed(dataFolder: dataFolder);
        bed.StartServices();
    }

    private void DragSlider(Slider slider, float fraction)
    {
        // Turns a fraction of the track into a point to drag to, at the height the handle already
        // has. On a track that starts at 100 and is 400 wide, 0.25 gives 100 + 400 × 0.25 = 200.
        var track = slider.HandleRect!.Parent!.WorldRect;
        var start = bed.Host.ScreenPointOf(slider.HandleRect.SceneObject);
        bed.Host.Drag(start, new Vector2(track.XMin + (track.Width * fraction), start.Y));
    }

    public static TheoryData<string> WaysOut() => new() { "home button", "back press" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Volumes_change_while_dragged_and_are_stored_on_leaving_by_either_way_out(string wayOut)
    {
        OpenFromMainMenu();
        DragSlider(Menu.musicVolumeSlider!, 0.25f);
        DragSlider(Menu.sfxVolumeSlider!, 0.6f);

        // A drag ends on a screen point and not on an exact value, so the volumes are compared to
        // within 0.02.
        Assert.Equal(0.25f, SoundManager.Instance!.bgmSource!.Volume, 0.02f);
        Assert.Equal(0.6f, SoundManager.Instance.sfxSource!.Volume, 0.02f);
        Assert.Equal("25 %", Find("Canvas/Panel/Row_settings_music_volume/Control/Percent").GetComponent<Text>()!.Value);
        // The source already plays at about 0.25 while the stored volume is still 1: dragging
        // changes only the sound, and leaving the menu is what stores it.
        Assert.Equal(1f, Preferences.GetFloat(SoundManager.MUSIC_VOLUME_KEY), 0.001f);

        if (wayOut == "home button")
        {
            bed.Host.Click(Find("Canvas/Home"));
        }
        else
        {
            EventHandler.Instance().Publish(new BackButtonEvent());
        }

        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 10);
        Restart();
        OpenFromMainMenu();
        Assert.Equal(0.25f, Menu.musicVolumeSlider!.Value, 0.02f);
        Assert.Equal(0.6f, Menu.sfxVolumeSlider!.Value, 0.02f);
    }

    [Fact]
    public void Vibration_switched_off_stays_off_after_a_restart_and_the_switch_shows_it()
    {
        OpenFromMainMenu();
        var vibration = Menu.vibrationToggle!;
        Assert.True(vibration.toggle!.IsOn);
        var onPosition = vibration.uiHandleRectTransform!.AnchoredPosition;

        bed.Host.Click(vibration.SceneObject);
        // Gives the handle time to finish its slide; its position is compared with the end point.
        bed.Host.StepFrames(40);
        Assert.True(Vibrator.isDisabled);
        // The two ends of the switch mirror each other about the anchor, so a handle that is on at
        // (x, y) is off at (-x, -y).
        Assert.Equal(new Vector2(-onPosition.X, -onPosition.Y), vibration.uiHandleRectTransform.AnchoredPosition);
        Assert.Equal(vibration.backgroundDefaultColor, vibration.backgroundImage!.Color);
        bed.Host.Click(Find("Canvas/Home"));
        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 10);

        Restart();
        Assert.True(Vibrator.Instance.IsDisabled());
        OpenFromMainMenu();
        Assert.False(Menu.vibrationToggle!.toggle!.IsOn);
    }

    [Fact]
    public void The_display_panels_switches_frame_cap_and_screen_margin_are_off_or_at_the_display_rate_at_first_and_kept_after_a_restart()
    {
        OpenFromMainMenu();
        bed.Host.Click(Find("Canvas/Panel/Display"));
        const string Rows = "Canvas/DisplayPanel/Panel/";
        var instant = Find(Rows + "Row_settings_instant_text/Control/InstantTextSwitch");
        var fullscreen = Find(Rows + "Row_settings_fullscreen/Control/FullscreenSwitch");
        var vsync = Find(Rows + "Row_settings_vsync/Control/VSyncSwitch");
        var cap = Find(Rows + "Row_settings_frame_cap/Control/FrameCap");
        var capLabel = cap.GetComponentInChildren<Text>()!;
        var margin = Find(Rows + "Row_settings_safe_area/Control/SafeArea");
        var marginLabel = margin.GetComponentInChildren<Text>()!;
        // In the order instant text, fullscreen, vertical sync: only the last is on at first.
        Assert.Equal([false, false, true], new[] { instant, fullscreen, vsync }.Select(item => item.GetComponent<Toggle>()!.IsOn));
        Assert.Equal("Display rate", capLabel.Value);
        Assert.Equal("None", marginLabel.Value);
        int changes = DisplaySettings.Version;

        // One press for each switch, three for the frame cap and two for the margin, so the
        // buttons move several steps on from their first values.
        foreach (var item in new[] { instant, fullscreen, vsync, cap, cap, cap, margin, margin })
        {
            bed.Host.Click(item);
        }

        Assert.Equal("120 a second", capLabel.Value);
        Assert.Equal("4 % each edge", marginLabel.Value);
        // Eight clicks but seven changes: fullscreen and vertical sync count one each, the cap
        // three and the margin two. Instant text is held in a setting of its own and does not
        // raise this version.
        Assert.Equal(changes + 7, DisplaySettings.Version);
        Assert.False(Vibrator.isDisabled);
        // The first back press closes the display panel, the second leaves the settings.
        EventHandler.Instance().Publish(new BackButtonEvent());
        EventHandler.Instance().Publish(new BackButtonEvent());
        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 10);

        Restart();
        Assert.True(InstantTextSetting.Enabled);
        Assert.True(DisplaySettings.Fullscreen);
        Assert.False(DisplaySettings.VSync);
        Assert.Equal(120, DisplaySettings.MaxFramesPerSecond);
        Assert.Equal(4, DisplaySettings.SafeAreaInsetPercent);
    }

    [Fact]
    public void Reduce_motion_turns_the_switchs_own_slide_into_a_fade_and_is_kept_after_a_restart()
    {
        OpenFromMainMenu();
        bed.Host.Click(Find("Canvas/Panel/Display"));
        var reduce = Find("Canvas/DisplayPanel/Panel/Row_settings_reduce_motion/Control/ReduceMotionSwitch");
        var handle = reduce.GetComponent<SwitchToggle>()!.uiHandleRectTransform!;
        float off = handle.AnchoredPosition.X;
        Assert.False(MotionSettings.ReduceMotion);

        // The switch is animated by the very setting it changes, so the new value must already
        // hold when its own handle starts to move.
        bed.Host.Click(reduce);
        var seen = new List<(float X, float Alpha)>();
        for (int frame = 0; frame < 30; frame++)
        {
            bed.Host.StepFrames(1);
            // The position and the alpha are sampled after every frame. A handle without a fade
            // component counts as fully visible.
            seen.Add((handle.AnchoredPosition.X, handle.SceneObject.GetComponent<Engine.Tweening.MotionFade>()?.Alpha ?? 1f));
        }

        Assert.True(MotionSettings.ReduceMotion);
        // The handle may only be seen at one end or the other, never in between. The change shows
        // in the alpha instead, which has to drop below 0.5 on the way and be back at 1 in the
        // last frame.
        Assert.All(seen, step => Assert.Contains(step.X, new[] { off, -off }));
        Assert.Contains(seen, step => step.Alpha < 0.5f);
        Assert.Equal((-off, 1f), seen[^1]);
        EventHandler.Instance().Publish(new BackButtonEvent());
        EventHandler.Instance().Publish(new BackButtonEvent());
        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 10);

        Restart();
        Assert.True(MotionSettings.ReduceMotion);
    }

    [Fact]
    public void Text_size_steps_up_to_200_percent_grows_the_menus_texts_at_once_and_is_applied_again_after_a_restart()
    {
        OpenFromMainMenu();
        bed.Host.Click(Find("Canvas/Panel/Display"));
        var button = Find("Canvas/DisplayPanel/Panel/Row_settings_text_size/Control/TextSize");
        var label = button.GetComponentInChildren<Text>()!;
        var heading = Find("Canvas/DisplayPanel/Panel/Heading").GetComponent<Text>()!;
        // Taken from the laid-out text, because that is where the scale shows.
        float headingSize = heading.GetLayout().Lines[0].Runs[0].Size;
        Assert.Equal("100 %", label.Value);

        var shown = new List<string>();
        for (int press = 0; press < 5; press++)
        {
            bed.Host.Click(button);
            shown.Add(label.Value);
        }

        // Each press adds 25 until 200, and the fifth goes round to 100. The sixth press, below,
        // goes on to 125, so that the value kept over the restart differs from the one at first.
        Assert.Equal(["125 %", "150 %", "175 %", "200 %", "100 %"], shown);
        bed.Host.Click(button);
        bed.Host.StepFrames(2);
        Assert.Equal(1.25f, Engine.UI.TextScale.Factor);
        // Compared with the size measured before the first press; the panel has stayed open, so
        // the text grew without being opened again.
        Assert.True(heading.GetLayout().Lines[0].Runs[0].Size > headingSize);
        EventHandler.Instance().Publish(new BackButtonEvent());
        EventHandler.Instance().Publish(new BackButtonEvent());
        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 10);

        Restart();
        bed.Open(GameGlobals.sceneNameMainMenu);
        // The stored percentage and the factor in use are checked apart: 125 has to be read back
        // and also be applied as 1.25.
        Assert.Equal(125, TextSizeSetting.Percent);
        Assert.Equal(1.25f, Engine.UI.TextScale.Factor);
    }

    /// <summary>
    /// 144 is followed by 0, which closes the round, and 0 by 30. A stored rate that is not on
    /// offer, such as 75, also leads to 30.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(144, 0)]
    [InlineData(75, 30)]
    public void The_frame_cap_moves_to_the_next_offered_rate_and_round_again(int stored, int next)
    {
        DisplaySettings.MaxFramesPerSecond = stored;
        bed.Open(GameGlobals.sceneNameSettings);

        // Pressed through its component and not by a click, because the display panel has not been
        // opened here.
        Find("Canvas/DisplayPanel/Panel/Row_settings_frame_cap/Control").GetComponent<FrameCapButton>()!.OnPress();

        Assert.Equal(next, DisplaySettings.MaxFramesPerSecond);
    }

    [Fact]
    public void Each_language_has_a_button_and_pressing_one_switches_the_open_texts_and_is_kept_as_the_players_choice()
    {
        OpenFromMainMenu();
        bed.Host.Click(Find("Canvas/Panel/Language"));
        var buttons = Menu.languageButtonsRoot!.SceneObject.GetComponentsInChildren<LanguageSelectorButton>();
        // The buttons follow the order of the available locales and are numbered from 0, so the
        // last button must choose the last locale.
        Assert.Equal(Localization.AvailableLocales.Select(locale => locale.Name), buttons.Select(button => button.labelText!.Value));
        Assert.Equal(Enumerable.Range(0, buttons.Count), buttons.Select(button => button.index));

        var last = buttons[^1];
        bed.Host.Click(last.SceneObject);
        bed.Host.StepFrames(2);

        var chosen = Localization.AvailableLocales[^1];
        Assert.Equal(chosen.Code, Localization.SelectedLocale.Code);
        // The choice is stored under a key that begins with the current player's id, so it belongs
        // to that player and not to the whole installation.
        Assert.Equal(chosen.Code, Preferences.GetString(PlayerPrefsHelper.GetCurrentPlayerId() + "_" + PlayerProfileController.pp_key_language_adjusted));
        // The expected title is looked up after the switch, in the language now selected, and so
        // holds for whichever locale comes last.
        Assert.Equal(TextDef.GetText(GameGlobals.stringTableSettings, "settings_title"), Find("Canvas/Panel/Heading").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_back_press_closes_an_open_panel_before_it_leaves()
    {
        OpenFromMainMenu();

        // Each panel is opened and closed in turn. A press that also left the menu would show at
        // once as a change of scene.
        foreach (string panel in new[] { "Credits", "Brightness", "Controls" })
        {
            bed.Host.Click(Find("Canvas/Panel/" + panel));
            EventHandler.Instance().Publish(new BackButtonEvent());
            bed.Host.StepFrames(2);
            Assert.Equal(GameGlobals.sceneNameSettings, bed.ActiveScene);
        }

        Assert.False(Find("Canvas/CreditsPanel").ActiveSelf);
        Assert.False(Find("Canvas/ControllerLayout").ActiveSelf);
        // With no panel open, the same event now leads back to the main menu.
        EventHandler.Instance().Publish(new BackButtonEvent());
        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 10);
    }

    [Theory]
    [InlineData("Canvas/CreditsPanel/Panel/Body")]
    [InlineData("Canvas/BrightnessPanel/Panel/Body")]
    public void The_panel_texts_fit_their_areas(string path)
    {
        bed.Open(GameGlobals.sceneNameSettings);
        var body = Find(path).GetComponent<Text>()!;

        Assert.NotEmpty(body.Value);
        // The preferred height is what the text needs at its present width. It must be at least 1,
        // so there is something laid out, and no more than the height of its area.
        Assert.InRange(body.PreferredHeight, 1, body.RectTransform.Rect.Height);
    }

    [Fact]
    public void Without_a_sound_manager_the_sliders_show_nothing_and_moving_them_does_nothing()
    {
        bed.Open(GameGlobals.sceneNameSettings);
        SceneObject.Destroy(SoundManager.Instance!.SceneObject);
        // The step lets the destruction take effect before the menu looks for the manager again.
        bed.Host.Step();
        var menu = Menu;
        // Switching the menu off and on makes it set up its sliders again, this time with no
        // manager to ask for the volumes.
        menu.SceneObject.SetActive(false);
        menu.SceneObject.SetActive(true);

        Assert.Equal(0f, menu.musicVolumeSlider!.Value);
        // Moving a slider and leaving both reach for the sound manager in normal play; here they
        // must get by without one, and the scene must still change.
        menu.musicVolumeSlider.Value = 0.5f;
        menu.OnBackButton();
        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 10);
    }

    [Fact]
    public async Task The_achievements_panel_lists_every_case_with_its_medal_lit_and_its_day_once_solved()
    {
        // The desktop store answers at once, so the test's frames need not run for it.
        await Quorvex.Games.QuorvexGamesSdk.Instance.AchievementsApi.UnlockAchievement("achievement_01_completed");
        OpenFromMainMenu();

        Assert.True(Find("Canvas/Panel/Achievements").ActiveSelf);
        bed.Host.Click(Find("Canvas/Panel/Achievements"));

        var list = Find("Canvas/AchievementsPanel/Panel/List");
        Assert.True(list.ActiveInHierarchy);
        // One row for each scenario in the database, in an order that puts the case unlocked above
        // first.
        var rows = list.Children.ToList();
        Assert.Equal(ScenarioDatabase.GetScenarioDictionary()!.Count, rows.Count);
        Assert.Equal(["Four Minutes to Four", "Lit at Twenty to Ten", "The Keeper's Silence"], rows.Take(3).Select(row => bed.Host.TextOf(row.FindChild("Name")!)));
        Assert.StartsWith("Solved ", bed.Host.TextOf(rows[0].FindChild("State")!), StringComparison.Ordinal);
        Assert.Equal("Not solved yet", bed.Host.TextOf(rows[1].FindChild("State")!));
        // A grey medal is one not yet earned. Only the first row is lit, so the expected list is
        // one false followed by true for all the other rows.
        Assert.Equal([false, .. Enumerable.Repeat(true, rows.Count - 1)], rows.Select(row => row.FindChild("Medal")!.GetComponent<Image>()!.Greyscale));

        EventHandler.Instance().Publish(new BackButtonEvent());
        bed.Host.Step();
        Assert.False(Find("Canvas/AchievementsPanel").ActiveSelf);
        Assert.Equal(GameGlobals.sceneNameSettings, bed.ActiveScene);
    }
}
