/// <summary>
/// The content check of what the player sees over the pictures, on the pages test scenario (Fixtures/scenario_test,
/// chapter_09_scenario_02, whose study is in a time strip of two rooms): markers under the game's own buttons,
/// actions that hide each other's text, markers over a dialog's text, and dialog text against its picture.
/// </summary>
public sealed class ScreenCheckTests(FixtureContentCopy content) : IClassFixture<FixtureContentCopy>
{
    private const string Exploration = "exploration.yaml";
    /// <summary>
    /// A slice of the fixture with its exact line breaks and indentation, like the action constants
    /// below; a Replace that finds no match would leave the file unchanged.
    /// </summary>
    private const string Desk = "        hotspotPosition: [450, 750]\n        hotspotSize: [300, 200]\n";
    private const string DoorAction = "          - { actionType: Navigation_Right, actionValue: bg_study>bg_garden }\n";
    private const string BoxAction = "          - { actionType: DiscoverItem, actionValue: item_box }\n";
    /// <summary>
    /// Placed before another action to give a hotspot a text which that action may cover, or twice
    /// to make one remark displace the other.
    /// </summary>
    private const string Remark = "          - { actionType: Context, actionValue: lights_caption }\n";

    // A close-up opened from the garden gate, its text at x 100..700, y 100..500, with one hotspot of its own.
    private const string CloseUp =
        "  - id: dlg_closeup\n    type: Dialog\n    textKeys: [LocTable_chapter_09_scenario_02/scenario_intro]\n" +
        "    backgroundParameters: { backgroundAsset: art/scenario_test/closeup_test.png }\n    hotspots:\n" +
        "      - hotspotId: hs_closeup_mark\n        hotspotPosition: [MARK]\n        hotspotSize: [40, 40]\n        hotspotActions:\n" +
        "          - { actionType: AddHint, actionValue: hint_ink }\n";

    /// <summary>
    /// Added at the end of scene.yaml. Here position is the top left corner, so [100, 100] with
    /// size [600, 400] covers x 100..700, y 100..500, whereas a hotspotPosition is the middle of
    /// its marker.
    /// </summary>
    private const string CloseUpText = "dialogs:\n  - id: dlg_closeup\n    texts:\n      - { text: LocTable_chapter_09_scenario_02/scenario_intro, position: [100, 100], size: [600, 400] }\n";

    private static string Original(string file) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test", FixtureContentCopy.PagesScenario, file));

    /// <summary>
    /// The 40 by 40 hotspots get a marker of 96 by 96 around hotspotPosition: 1760 - 48 = 1712 and
    /// 1760 + 48 = 1808. It may start left of zero, as 40 - 48 = -8 shows, and a partial overlap is
    /// enough for a fault: y 962..1058 against the strip's 960..1040.
    /// </summary>
    [Theory]
    [InlineData(Desk, "        hotspotPosition: [1760, 60]\n        hotspotSize: [40, 40]\n",
        "element bg_study, hotspot hs_desk: its marker (x 1712..1808, y 12..108) lies under the game's top bar (x 1532..1896, y 24..104): a press there never reaches the hotspot")]
    [InlineData(Desk, "        hotspotPosition: [100, 60]\n        hotspotSize: [40, 40]\n",
        "element bg_study, hotspot hs_desk: its marker (x 52..148, y 12..108) lies under the game's menu and back buttons (x 24..232, y 16..112): a press there never reaches the hotspot")]
    [InlineData(Desk, "        hotspotPosition: [40, 560]\n        hotspotSize: [40, 40]\n",
        "element bg_study, hotspot hs_desk: its marker (x -8..88, y 512..608) lies under the game's side arrow (x 0..96, y 522..618): a press there never reaches the hotspot")]
    [InlineData(Desk, "        hotspotPosition: [960, 1010]\n        hotspotSize: [40, 40]\n",
        "element bg_study, hotspot hs_desk: its marker (x 912..1008, y 962..1058) lies under the game's time strip (x 732..1188, y 960..1040): a press there never reaches the hotspot")]
    // The garden has no time strip: the same spot there is free.
    [InlineData("        hotspotPosition: [800, 300]\n", "        hotspotPosition: [960, 990]\n", "")]
    public void A_marker_under_the_games_own_buttons_is_found(string replaced, string by, string expected) =>
        Check(Original(Exploration).Replace(replaced, by, StringComparison.Ordinal), expected);

    /// <summary>
    /// A move to another room hides the remark given by the same press, and a second remark
    /// replaces the first; a discovery does neither, so the last case expects nothing.
    /// </summary>
    [Theory]
    [InlineData(DoorAction, Remark + DoorAction,
        "element bg_study, hotspot hs_door: its Navigation_Right covers the text of its Context: put the text where the press leads (the dialog's text, the next room's hotspot)")]
    [InlineData(BoxAction, Remark + Remark + BoxAction,
        "element bg_study, hotspot hs_box: has more than one Context action: each remark takes the last one's place, so only the last is read; join them in one text")]
    // A remark and a discovery both reach the player, one after the other.
    [InlineData(BoxAction, Remark + BoxAction, "")]
    public void Actions_that_hide_each_others_text_are_found(string replaced, string by, string expected) =>
        Check(Original(Exploration).Replace(replaced, by, StringComparison.Ordinal), expected);

    /// <summary>
    /// The text ends at x 700 and y 500. A mark at 400, 560 starts at y 512 and one at 750, 550 at
    /// x 702, so both are clear; one at 720, 300 starts at x 672 and overlaps. The dark grey 0x30
    /// fails twice, as words and clue words are measured apart, at 1.2 and 2.3 against the needed
    /// 3.0.
    /// </summary>
    [Theory]
    [InlineData("400, 560", 0xEF, "")]
    [InlineData("750, 550", 0xEF, "")]
    [InlineData("720, 300", 0xEF,
        "element dlg_closeup, hotspot hs_closeup_mark: its marker (x 672..768, y 252..348) lies over the text \"scenario_intro\" (x 100..700, y 100..500)")]
    [InlineData("400, 560", 0x30,
        "element dlg_closeup, text scenario_intro: its words stand out 1.2 : 1 from the picture under them (art/scenario_test/closeup_test.png, x 100..700, y 100..500); they need 3.0 : 1|" +
        "element dlg_closeup, text scenario_intro: its clue words stand out 2.3 : 1 from the picture under them (art/scenario_test/closeup_test.png, x 100..700, y 100..500); they need 3.0 : 1")]
    public void A_dialog_text_is_free_of_markers_and_stands_out_from_its_picture(string mark, byte grey, string expected)
    {
        // The extra hotspot hs_open gives the close-up an action that opens it. CloseUp is
        // appended as one more list item, so the element list must be the last thing in
        // exploration.yaml.
        var exploration = Original(Exploration).Replace(
            "          - { actionType: Navigation_Left, actionValue: bg_garden>bg_study }\n",
            "          - { actionType: Navigation_Left, actionValue: bg_garden>bg_study }\n      - hotspotId: hs_open\n        hotspotPosition: [600, 800]\n        hotspotSize: [40, 40]\n        hotspotActions:\n          - { actionType: OpenDialog, actionValue: dlg_closeup }\n",
            StringComparison.Ordinal) + CloseUp.Replace("MARK", mark, StringComparison.Ordinal);
        // The scene and the picture go in as extra files of the same Write, because a Write of
        // their own would first put exploration.yaml back. One grey throughout gives the same
        // contrast wherever the text lies.
        content.Write(
            Exploration,
            exploration,
            (FixtureContentCopy.PagesScenario + "scene.yaml", System.Text.Encoding.UTF8.GetBytes(Original("scene.yaml") + CloseUpText)),
            ("art/scenario_test/closeup_test.png", PlainPng.Encode(800, 600, (grey, grey, grey))));
        Assert.Equal(expected.Replace('|', '\n'), string.Join('\n', content.Problems(Exploration)));
    }

    /// <summary>
    /// Takes the expected text as it stands, without turning bars into line breaks, so a case that
    /// needs several lines cannot use the bar here.
    /// </summary>
    private void Check(string exploration, string expected)
    {
        content.Write(Exploration, exploration);
        Assert.Equal(expected, string.Join('\n', content.Problems(Exploration)));
    }
}
