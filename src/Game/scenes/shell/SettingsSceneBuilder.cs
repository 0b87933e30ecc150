/*
 * Builds the settings scene around one SettingsMenu on the canvas, which is added first because
 * the buttons' handlers call it. Build lays out the main panel from Row, VolumeSlider and Switch,
 * then makes the sub-panels and stores their root objects in the menu, which opens and closes them
 * through its Show methods. SubPanel gives the dialogs their shared frame, and the panel methods
 * fill it with rows, texts or lists. Switches and choice buttons carry their own setting or
 * component, so adding one needs no field in the menu. Later siblings are drawn over earlier ones,
 * so the dialogs are built after the main panel and the home button.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The settings scene: the volumes, the vibration switch and the buttons of the language, brightness,
/// credits, controls and achievements panels on a paper panel over the bay, and the home button.
/// </summary>
public static class SettingsSceneBuilder
{
    public const string SceneName = GameGlobals.sceneNameSettings;

    private const string Table = GameGlobals.stringTableSettings;
    /// <summary>
    /// Both the height of a row and the step from one row to the next, so rows touch without
    /// overlapping.
    /// </summary>
    private const float RowHeight = 100;
    private const float CaptionWidth = 480;
    private static readonly Vector2 PanelSize = new(1400, 860);
    /// <summary>
    /// The size SubPanel falls back on when it is given none; the brightness, credits and
    /// achievements contents also take their widths from it.
    /// </summary>
    private static readonly Vector2 SmallPanelSize = new(1100, 760);
    /// <summary>
    /// Taller because the display panel has seven rows: the last is placed 820 below the top, which
    /// would be outside the small panel's 760.
    /// </summary>
    private static readonly Vector2 DisplayPanelSize = new(1100, 1000);
    private static readonly Color SwitchOff = Color.FromHex("#b9ab8e");

    public static void Build(Scene scene)
    {
        StartUpServices.AddTo(scene);
        var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
        ShellUi.Picture(ShellUi.Fill(canvas, "Background"), "art/menus/main_menu_background.png", keepSize: true);
        ShellUi.Backdrop(canvas, "Dim", ShellArt.Dim);
        canvas.SceneObject.AddComponent<AutoRotation>();
        var menu = canvas.SceneObject.AddComponent<SettingsMenu>();

        var panel = ShellUi.Centre(canvas, "Panel", PanelSize);
        ShellUi.Panel(panel);
        ShellUi.LiveLabel(ShellUi.Place(panel, "Heading", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(PanelSize.X - 120, 90)), Table, "settings_title", 56, ShellArt.Rust, font: ShellArt.TitleFont);

        // Row numbers count down from the heading and must differ within a panel, because Row
        // places by number alone. The menu keeps the two sliders and the vibration switch, while
        // the captions need no further handling.
        menu.musicVolumeSlider = VolumeSlider(Row(panel, 0, "settings_music_volume"), "MusicVolume");
        menu.sfxVolumeSlider = VolumeSlider(Row(panel, 1, "settings_sfx_volume"), "SfxVolume");
        menu.vibrationToggle = Switch(Row(panel, 2, "settings_vibration"), "VibrationSwitch", new VibrationSetting());

        // The order of this list sets each button's place in the grid below. The lambdas pass true
        // to open a panel; the matching close buttons pass false to the same method.
        var buttons = new (string Name, string Key, Action OnClick)[]
        {
            ("Language", "settings_language", () => menu.OnLanguagePanelShow(true)),
            ("Brightness", "settings_brightness", () => menu.OnBrightnessPanelShow(true)),
            ("Credits", "settings_credits", () => menu.OnCreditsPanelShow(true)),
            ("Controls", "settings_controls", menu.OnControllerLayoutButton),
            ("Display", "settings_display", () => menu.OnDisplayPanelShow(true)),
            ("Accessibility", "settings_accessibility", () => menu.OnAccessibilityPanelShow(true)),
            ("Achievements", "settings_achievements", menu.OnAchievemetnButton),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            // Three buttons to a line, the lines going down by 110 through integer division: index
            // 0 is at (-400, 320), index 4 at (0, 210), and index 6 starts the third line at
            // (-400, 100). A tenth button would come out at y -10, below the panel's bottom edge.
            var position = new Vector2(((i % 3) - 1) * 400, 320 - (i / 3) * 110);
            var button = ShellUi.TextButton(panel, buttons[i].Name, new Vector2(0.5f, 0f), position, buttons[i].Key, buttons[i].OnClick, width: 360, liveTable: Table);
            button.SceneObject.AddComponent<ButtonSelectionHandler>();
            // Found by its name in the list above, so renaming that entry would leave the menu
            // without its achievements button.
            if (buttons[i].Name == "Achievements")
            {
                menu.achievementsButton = button.SceneObject;
            }
        }

        // Placed on the canvas rather than the panel, so it keeps to the screen's top left corner
        // whatever the panel's size.
        var home = ShellUi.TextButton(canvas, "Home", new Vector2(0f, 1f), new Vector2(220, -80), "settings_home", menu.OnBackButton, width: 340, liveTable: Table);
        menu.homeButton = home.SceneObject.AddComponent<ButtonSelectionHandler>();

        // The menu receives the root of each panel, so switching that one object shows or hides
        // the dialog with everything in it.
        menu.languagePanel = LanguagePanel(canvas, menu);
        menu.brightnessPanel = BrightnessPanel(canvas, menu);
        menu.displayPanel = DisplayPanel(canvas, menu);
        menu.accessibilityPanel = AccessibilityPanel(canvas, menu);
        menu.creditsPanel = TextPanel(canvas, "CreditsPanel", "settings_credits", "credits_text", () => menu.OnCreditsPanelShow(false));
        menu.achievementsPanel = BuildAchievementsPanel(canvas, menu);
        menu.controllerLayoutScreen = ControllerLayoutBuilder.Build(canvas, menu.OnHideControllerLayout);
        // Opened from the accessibility panel's remap button, but built on the canvas as a dialog
        // of its own, with its closing reported to the menu.
        menu.remapScreen = RemapScreenBuilder.Build(canvas, menu.OnHideRemap);
    }

    // A caption on the left of the panel; the control goes in the returned area on the right.
    private static RectTransform Row(RectTransform panel, int index, string captionKey)
    {
        // The width comes from the panel: 1160 in the main panel and 860 in an 1100 wide one.
        // Index 0 lies 220 below the top, under the heading, and index 2 lies at 420.
        var row = ShellUi.Place(panel, "Row_" + captionKey, new Vector2(0.5f, 1f), new Vector2(0, -220 - index * RowHeight), new Vector2(panel.SizeDelta.X - 240, RowHeight));
        ShellUi.LiveLabel(ShellUi.Place(row, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(CaptionWidth, RowHeight), new Vector2(0f, 0.5f)), Table, captionKey, 40, ShellArt.Ink, TextAnchor.MiddleLeft);
        // What remains after the caption and a gap of 20: 660 units in the main panel, but only
        // 360 in the smaller ones. A control wider than that would run into the caption.
        return ShellUi.Place(row, "Control", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(row.SizeDelta.X - CaptionWidth - 20, RowHeight), new Vector2(1f, 0.5f));
    }

    /// <summary>
    /// Builds the slider from plain rectangles and returns it for the menu to hold. It needs the
    /// main panel's wide area: the 520 wide slider and the 100 wide percentage fit in 660 with 40
    /// between them.
    /// </summary>
    private static Slider VolumeSlider(RectTransform area, string name)
    {
        var rect = ShellUi.Place(area, name, new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(520, 56), new Vector2(0f, 0.5f));
        // A clear image gives the control a graphic over its full 520 by 56, while the visible
        // track is only 14 high.
        rect.SceneObject.AddComponent<Image>().Color = Color.Clear;
        var track = ShellUi.Place(rect, "Track", Vector2.Half, Vector2.Zero, new Vector2(480, 14));
        track.SceneObject.AddComponent<Image>().Color = ShellArt.TealDark.WithAlpha(0.35f);
        // The fill and the handle each get a parent that spans the track, so the slider can place
        // them relative to the track's length.
        var fillArea = ShellUi.Fill(track, "FillArea");
        var fill = ShellUi.Fill(fillArea, "Fill");
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Color = ShellArt.Teal;
        // The fill is only a picture; presses on it should reach the slider.
        fillImage.RaycastTarget = false;
        var handleArea = ShellUi.Fill(track, "HandleArea");
        var handle = ShellUi.Place(handleArea, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(44, 44));
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Color = ShellArt.Rust;
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handleImage;
        rect.SceneObject.AddComponent<ButtonSelectionHandler>();
        var percent = ShellUi.Place(area, "Percent", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(100, 56), new Vector2(1f, 0.5f));
        var label = ShellUi.Label(percent, string.Empty, 36, ShellArt.Ink, TextAnchor.MiddleRight);
        // Keeps the percentage beside the slider in step with it, so the label starts empty and
        // the menu needn't write to it.
        var shown = rect.SceneObject.AddComponent<SliderPercent>();
        shown.slider = slider;
        shown.label = label;
        return slider;
    }

    /// <summary>
    /// Builds a switch whose background is the pressable part. Only the setting object differs in
    /// kind from one switch to another, so a new option needs an ISwitchSetting and a row, not a
    /// new control. The setting's present value isn't read here.
    /// </summary>
    private static SwitchToggle Switch(RectTransform area, string name, ISwitchSetting setting)
    {
        var background = ShellUi.Place(area, name, new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(128, 60), new Vector2(0f, 0.5f));
        var backgroundImage = background.SceneObject.AddComponent<Image>();
        backgroundImage.Color = SwitchOff;
        // The handle starts on the left, in the off position: its left edge is at -34 - 25 = -59,
        // which is 5 units inside the background's edge at -64.
        var handle = ShellUi.Place(background, "Handle", Vector2.Half, new Vector2(-34, 0), new Vector2(50, 50));
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Color = ShellArt.PaperLight;
        handleImage.RaycastTarget = false;
        var toggle = background.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = backgroundImage;
        background.SceneObject.AddComponent<ButtonSelectionHandler>();
        var switchToggle = background.SceneObject.AddComponent<SwitchToggle>();
        switchToggle.setting = setting;
        switchToggle.uiHandleRectTransform = handle;
        // Only the active colours are handed over; the off colours are the ones already set on the
        // two images.
        switchToggle.backgroundActiveColor = ShellArt.Teal;
        switchToggle.handleActiveColor = ShellArt.PaperLight;
        return switchToggle;
    }

    /// <summary>
    /// Builds the panel with an empty list and gives the menu the list and a prefab, from which the
    /// language buttons can be made later.
    /// </summary>
    private static SceneObject LanguagePanel(RectTransform canvas, SettingsMenu menu)
    {
        var (root, panel) = SubPanel(canvas, "LanguagePanel", "settings_language", () => menu.OnLanguagePanelShow(false));
        var list = ShellUi.Place(panel, "Languages", new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(460, 420), new Vector2(0.5f, 1f));
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // With control and expansion off, the layout only positions the buttons, and each keeps
        // the 420 by 84 that LanguageButton gives it. Four buttons with gaps of 16 take 384 of the
        // list's 420; a fifth would need 484.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        menu.languageButtonsRoot = list;
        // The prefab holds the method that builds a button, not a finished one, so LanguageButton
        // must set up everything on the root it is given.
        menu.languageSelectButtonPrefab = new Prefab("LanguageButton", LanguageButton);
        return root.SceneObject;
    }

    /// <summary>
    /// Dresses a bare root object as one language button. The label stays empty because the
    /// language isn't known here; the selector holds the label and takes the press.
    /// </summary>
    private static void LanguageButton(SceneObject root)
    {
        var rect = root.GetRectTransform();
        rect.SizeDelta = new Vector2(420, 84);
        var background = root.AddComponent<Image>();
        background.Sprite = ShellArt.Sprite(ShellArt.ButtonPicture, ShellArt.ButtonBorder);
        background.Type = ImageType.Sliced;
        var selector = root.AddComponent<LanguageSelectorButton>();
        selector.labelText = ShellUi.Label(ShellUi.Fill(rect, "Label", 20, 20, 6, 12), string.Empty, 34, ShellArt.PaperLight, font: ShellArt.BodyFont);
        ShellUi.MakeButton(root, selector.OnButtonPress);
        HoverLift.AddTo(root);
        root.AddComponent<ButtonSelectionHandler>();
    }

    /// <summary>
    /// Each row's switch or choice button works through its own component, so the menu is used only
    /// to close the panel.
    /// </summary>
    private static SceneObject DisplayPanel(RectTransform canvas, SettingsMenu menu)
    {
        var (root, panel) = SubPanel(canvas, "DisplayPanel", "settings_display", () => menu.OnDisplayPanelShow(false), DisplayPanelSize);
        Switch(Row(panel, 0, "settings_instant_text"), "InstantTextSwitch", new InstantTextSetting());
        Switch(Row(panel, 1, "settings_fullscreen"), "FullscreenSwitch", new FullscreenSetting());
        Switch(Row(panel, 2, "settings_vsync"), "VSyncSwitch", new VSyncSetting());
        var capArea = Row(panel, 3, "settings_frame_cap");
        // The component is added before its button because the button needs its OnPress, and the
        // label is assigned afterwards because the button creates it. The text size and safe area
        // rows follow the same order.
        var cap = capArea.SceneObject.AddComponent<FrameCapButton>();
        cap.label = ChoiceButton(capArea, "FrameCap", cap.OnPress);
        Switch(Row(panel, 4, "settings_reduce_motion"), "ReduceMotionSwitch", new ReduceMotionSetting());
        var sizeArea = Row(panel, 5, "settings_text_size");
        var size = sizeArea.SceneObject.AddComponent<TextSizeButton>();
        size.label = ChoiceButton(sizeArea, "TextSize", size.OnPress);
        var marginArea = Row(panel, 6, "settings_safe_area");
        var margin = marginArea.SceneObject.AddComponent<SafeAreaButton>();
        margin.label = ChoiceButton(marginArea, "SafeArea", margin.OnPress);
        return root.SceneObject;
    }

    /// <summary>
    /// Has three rows, which fit the default panel size. The last one is no setting but a button
    /// that opens the remapping screen through the menu.
    /// </summary>
    private static SceneObject AccessibilityPanel(RectTransform canvas, SettingsMenu menu)
    {
        var (root, panel) = SubPanel(canvas, "AccessibilityPanel", "settings_accessibility", () => menu.OnAccessibilityPanelShow(false));
        Switch(Row(panel, 0, "settings_high_contrast"), "HighContrastSwitch", new HighContrastSetting());
        var marksArea = Row(panel, 1, "settings_kind_marks");
        var marks = marksArea.SceneObject.AddComponent<ClueKindMarksButton>();
        marks.label = ChoiceButton(marksArea, "KindMarks", marks.OnPress);
        var remapArea = Row(panel, 2, "settings_remap");
        var remap = ShellUi.TextButton(remapArea, "Remap", new Vector2(0f, 0.5f), new Vector2(150, 0), "settings_remap_open", menu.OnRemapButton, width: 300, liveTable: Table);
        remap.SceneObject.AddComponent<ButtonSelectionHandler>();
        return root.SceneObject;
    }

    // A button that steps through a setting's choices, its caption naming the one in force.
    private static Text ChoiceButton(RectTransform area, string name, Action onPress)
    {
        // The x of 150 is half the width of 300, measured from the left edge of the control area.
        // The caption is returned so that the setting's component can write the current choice
        // into it.
        var (button, caption) = ShellUi.CaptionButton(area, name, new Vector2(0f, 0.5f), new Vector2(150, 0), onPress, width: 300);
        button.SceneObject.AddComponent<ButtonSelectionHandler>();
        return caption;
    }

    private static SceneObject BrightnessPanel(RectTransform canvas, SettingsMenu menu)
    {
        var (root, panel) = SubPanel(canvas, "BrightnessPanel", "settings_brightness", () => menu.OnBrightnessPanelShow(false));
        ShellUi.LiveLabel(ShellUi.Place(panel, "Body", new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(SmallPanelSize.X - 160, 170)), Table, "brightness_text", 34, ShellArt.Ink);
        // Each pair of shades is close on purpose for judging the screen: 13 of 255 against black,
        // and 240 of 255 against white.
        Swatch(panel, "Dark", -220, Color.Black, Color.FromHex("#0d0d0d"));
        Swatch(panel, "Light", 220, Color.White, Color.FromHex("#f0f0f0"));
        return root.SceneObject;
    }

    // A square of one shade inside a frame of the shade next to it.
    private static void Swatch(RectTransform panel, string name, float x, Color outer, Color inner)
    {
        var frame = ShellUi.Place(panel, name, new Vector2(0.5f, 1f), new Vector2(x, -470), new Vector2(260, 200));
        frame.SceneObject.AddComponent<Image>().Color = outer;
        // The centred square leaves 75 units of the frame at the sides and 45 above and below,
        // enough to compare the two shades.
        ShellUi.Centre(frame, "Square", new Vector2(110, 110)).SceneObject.AddComponent<Image>().Color = inner;
    }

    // The lines are made each time the panel opens, from what the platform holds then.
    private static SceneObject BuildAchievementsPanel(RectTransform canvas, SettingsMenu menu)
    {
        var (root, panel) = SubPanel(canvas, "AchievementsPanel", "settings_achievements", () => menu.OnAchievementsPanelShow(false));
        // Sits on the canvas, not on the dialog's root, so the component stays active while the
        // dialog is hidden. It gets the root as its panel and an empty list to fill.
        var achievements = canvas.SceneObject.AddComponent<AchievementsPanel>();
        achievements.panel = root.SceneObject;
        achievements.list = ShellUi.Place(panel, "List", new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(SmallPanelSize.X - 160, 440), new Vector2(0.5f, 1f));
        return root.SceneObject;
    }

    /// <summary>
    /// A dialog with a single block of text taken from the settings table, which makes the text
    /// follow the language like the headings. The block is 440 high from 160 below the top, so it
    /// ends at 600 and leaves room for the close button.
    /// </summary>
    private static SceneObject TextPanel(RectTransform canvas, string name, string headingKey, string bodyKey, Action onClose)
    {
        var (root, panel) = SubPanel(canvas, name, headingKey, onClose);
        var body = ShellUi.LiveLabel(ShellUi.Place(panel, "Body", new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(SmallPanelSize.X - 140, 440), new Vector2(0.5f, 1f)), Table, bodyKey, 30, ShellArt.Ink, TextAnchor.UpperLeft);
        body.LineSpacing = 1.1f;
        return root.SceneObject;
    }

    // A hidden dialog with a heading and a close button that takes the focus when it opens.
    private static (RectTransform Root, RectTransform Panel) SubPanel(RectTransform canvas, string name, string headingKey, Action onClose, Vector2? size = null)
    {
        // Without a size the panel is 1100 by 760. The heading's width is derived from the chosen
        // size, so it fits the larger display panel too.
        var panelSize = size ?? SmallPanelSize;
        var (root, panel) = ShellDialogs.Modal(canvas, name, panelSize);
        ShellUi.LiveLabel(ShellUi.Place(panel, "Heading", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(panelSize.X - 120, 90)), Table, headingKey, 56, ShellArt.Rust, font: ShellArt.TitleFont);
        var close = ShellUi.TextButton(panel, "Close", new Vector2(0.5f, 0f), new Vector2(0, 80), "settings_close", onClose, liveTable: Table);
        close.SceneObject.AddComponent<ButtonSelectionHandler>();
        // The root is what the menu shows and hides, and the panel is where the caller puts its
        // content.
        return (root, panel);
    }
}
