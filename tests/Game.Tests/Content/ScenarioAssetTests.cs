/*
 * Tests the path from authored YAML files to scenario records. Some tests load whole folders of
 * the fixture tree through ContentAssets; others hand a short text to YamlAssetFile.Parse together
 * with the reader for that kind of file. The readers share one rule that the expected messages
 * spell out: a fault is reported with file, line and field path, and the smallest enclosing item
 * that can be left out is skipped while its neighbours load. Messages are compared in full, so
 * changing their wording, or adding a value to an enum they list, breaks these tests.
 */
using Engine;

public sealed class ScenarioAssetTests : IDisposable
{
    /// <summary>
    /// Error lines name a file relative to the content root and with forward slashes, so the
    /// expected messages start with this text.
    /// </summary>
    private const string FaultyExploration = "scenarios/chapter_01_scenario_02/exploration.yaml";
    /// <summary>
    /// Resources must point at the fixture tree before any asset is loaded, which creating this
    /// host does. The host also gathers the logged errors that the tests read with TakeErrors.
    /// </summary>
    private readonly ContentFixture content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_scenario_folder_loads_every_record_with_its_references_resolved()
    {
        var scenario = ContentAssets.LoadScenario("chapter_01_scenario_01")!;
        // Checked before any record, so that a reference that failed to resolve shows up as its
        // error message and not as a puzzling difference further down.
        Assert.Empty(content.Host.TakeErrors());

        var setup = scenario.setupData;
        // The lower-case members keep the authored text with its leading zero, 01, and the
        // capitalised ones on the next line give the same values as the number 1.
        Assert.Equal(("01", "01", PackageName.MainGame, 12), (setup.chapterNumber, setup.scenarioNumber, setup.packageName, setup.totalHints));
        Assert.Equal((1, 1), (setup.ChapterNumber, setup.ScenarioNumber));
        Assert.Equal(new LocalizedString("LocTable_chapter_01_scenario_01", "scenario_intro"), setup.scenarioIntro);
        Assert.Equal([new LocalizedString("Hints", "hint_pier_pavilion")], setup.automaticallyAddedHints);
        Assert.Equal("intermission_01_arrival", setup.introMovie!.movie);
        // A movie that is not given stays null, unlike the lists, which the tests read without a
        // null check.
        Assert.Null(setup.outroMovie);

        var promenade = setup.explorationElements[0];
        Assert.Equal(["bg_promenade", "dlg_deckchair_man"], setup.explorationElements.Select(element => element.id));
        Assert.Equal((ExplorationElementType.Background, new RgbaColor(0x20, 0x30, 0x4A, 255)), (promenade.type, promenade.backgroundColor));
        Assert.Equal("audio/music/promenade.wav", promenade.music!.Path);
        Assert.Equal("art/rooms/promenade.png", promenade.backgroundParameters.backgroundAsset!.Path);
        var bandstand = promenade.hotspots[0];
        Assert.Equal((new Vector2Int(640, 420), new Vector2Int(200, 160), MouseOverIcon.MagnifyingGlass), (bandstand.hotspotPosition, bandstand.hotspotSize, bandstand.mouseOverIcon));
        Assert.Equal("art/hotspots/bandstand.png", bandstand.asset.image!.Path);
        // The order matters as well as the content: the clue is added before the dialog opens, as
        // the actions are listed in the file.
        Assert.Equal(
            [(ActionType.AddHint, "hint_pier_pavilion"), (ActionType.OpenDialog, "dlg_deckchair_man")],
            bandstand.hotspotActions.Select(action => (action.actionType, action.actionValue)));
        // A hotspot may have no picture at all. Only a picture that is named but cannot be found
        // is a fault, as the faulty scenario below demonstrates.
        Assert.Null(promenade.hotspots[1].asset.image);

        Assert.Equal(["pid_victim", "pid_place", "pid_first"], scenario.solutionData!.puzzles.Select(puzzle => puzzle.pid));
        // HintTypes values combine as flags, so one puzzle can accept more than one type of word.
        Assert.Equal(HintTypes.Noun | HintTypes.Special, scenario.solutionData.puzzles[1].hintType);
        Assert.Equal("scenario_intro", Assert.Single(scenario.storyPostCardLabels).LocalizationTextKey);
        Assert.Equal(
            [new pidTKSolutionPair("pid_place", "hint_pier_pavilion"), new pidTKSolutionPair("pid_victim", "hint_harbourmaster")],
            scenario.solutionPermutationsData!.dictionaries[0].pairs);
        Assert.Equal(["tip_tide", "tip_steps"], scenario.tipsData!.tips.Select(tip => tip.tipId));
    }

    /// <summary>
    /// The three faults differ in how much they cost. An unknown action type removes only that
    /// action, so hs_lamp_room survives with its AddHint. A picture that is not found and a
    /// coordinate that is not a number each remove their whole hotspot. What remains of the four
    /// hotspots is the first and the last.
    /// </summary>
    [Fact]
    public void A_file_with_one_mistake_of_each_kind_logs_one_line_each_and_loads_the_rest()
    {
        var setup = ContentAssets.LoadScenario("chapter_01_scenario_02")!.setupData;
        Assert.Equal(
            [
                $"{FaultyExploration}(8): explorationElements[0].hotspots[0].hotspotActions[1].actionType: unknown ActionType \"OpenDoor\" (one of Navigation, Context, OpenDialog, AddHint, DiscoverItem, Navigation_Up, Navigation_Down, Navigation_Left, Navigation_Right, Navigation_Time, PlayAnimation, PlayMusic, CardCollection); the action is skipped",
                $"{FaultyExploration}(10): explorationElements[0].hotspots[1].asset.image: picture \"art/hotspots/logbook.png\" not found; the hotspot is skipped",
                $"{FaultyExploration}(14): explorationElements[0].hotspots[2].hotspotPosition[1]: \"forty\" is not a whole number; the hotspot is skipped",
            ],
            content.Host.TakeErrors());
        var lighthouse = Assert.Single(setup.explorationElements);
        Assert.Equal(["hs_lamp_room", "hs_door"], lighthouse.hotspots.Select(hotspot => hotspot.hotspotId));
        Assert.Equal([ActionType.AddHint], lighthouse.hotspots[0].hotspotActions.Select(action => action.actionType));
    }

    /// <summary>
    /// Indexes in the messages are positions in the file, not in the loaded list: entry 1 of the
    /// first chapter is skipped, yet the chapter still yields scenarios 01 and 02 from its other
    /// entries. A bad chapter number costs the whole chapter, so only one is left.
    /// </summary>
    [Fact]
    public void The_chapter_catalogue_skips_a_missing_scenario_and_a_chapter_with_a_bad_number()
    {
        var chapter = Assert.Single(ContentAssets.LoadChapters());
        Assert.Equal(["01", "02"], chapter.scenarioData.Select(scenario => scenario.scenarioNumber));
        Assert.Equal(
            [
                "scenarios/chapters.yaml(3): chapters[0].scenarioData[1]: \"chapter_01_scenario_09\" not found; the scenario reference is skipped",
                "scenarios/chapters.yaml(4): chapters[1].chapterNumber: \"one\" is not a decimal number; the chapter is skipped",
            ],
            content.Host.TakeErrors());
    }

    [Fact]
    public void Missing_optional_files_leave_their_records_absent_without_errors()
    {
        var scenario = ContentAssets.LoadScenario("chapter_01_scenario_02")!;
        Assert.Null(scenario.solutionData);
        Assert.Null(scenario.tipsData);
        Assert.Null(ContentAssets.LoadScenario("chapter_09_scenario_99"));
        Assert.Empty(ContentAssets.LoadMugshots("mugshots/none.yaml"));
        // The three errors are those of the faulty exploration file in this scenario. Absent
        // solution and tips files, an unknown scenario folder and an absent mugshot file therefore
        // add none, and give null or an empty list.
        Assert.Equal(3, content.Host.TakeErrors().Count);
    }

    /// <summary>One exploration element around the hotspot lines given; the fault is on line 4 or 5.</summary>
    [Theory]
    [InlineData("hotspotId: hs_a\n        hotpsotSize: [1, 2]", "(5): explorationElements[0].hotspots[0].hotpsotSize: unknown field; the hotspot is skipped")]
    [InlineData("developerComment: no id", "(4): explorationElements[0].hotspots[0].hotspotId: is missing; the hotspot is skipped")]
    [InlineData("hotspotId: hs_a\n        mouseOverIcon: Pointer", "(5): explorationElements[0].hotspots[0].mouseOverIcon: unknown MouseOverIcon \"Pointer\" (one of Hand, MagnifyingGlass, Gear); the hotspot is skipped")]
    [InlineData("hotspotId: hs_a\n        hotspotSize: [3]", "(5): explorationElements[0].hotspots[0].hotspotSize: expected [x, y]; the hotspot is skipped")]
    [InlineData("hotspotId: hs_a\n        hotspotSize: 3", "(5): explorationElements[0].hotspots[0].hotspotSize: expected a list; the hotspot is skipped")]
    [InlineData("hotspotId: hs_a\n        asset: { image: [a, b] }", "(5): explorationElements[0].hotspots[0].asset.image: expected a single value; the hotspot is skipped")]
    [InlineData("hotspotId: hs_a\n        asset: { picture: art/rooms/promenade.png }", "(5): explorationElements[0].hotspots[0].asset.picture: unknown field; the hotspot is skipped")]
    [InlineData("hotspotId: hs_a\n        hotspotActions: [{ actionValue: x }]", "(5): explorationElements[0].hotspots[0].hotspotActions[0].actionType: is missing; the action is skipped")]
    [InlineData("hotspotId: hs_a\n        hotspotActions: [{ actionType: \"3\" }]", "(5): explorationElements[0].hotspots[0].hotspotActions[0].actionType: unknown ActionType \"3\" (one of Navigation, Context, OpenDialog, AddHint, DiscoverItem, Navigation_Up, Navigation_Down, Navigation_Left, Navigation_Right, Navigation_Time, PlayAnimation, PlayMusic, CardCollection); the action is skipped")]
    [InlineData("hotspotId: hs_a\n        hotspotActions: [AddHint]", "(5): explorationElements[0].hotspots[0].hotspotActions[0]: expected a record of fields; the action is skipped")]
    [InlineData("hotspotId: hs_a\n        hotspotActions: [{ actionType: Navigation_Left, actionValue: bg_b }]", "(5): explorationElements[0].hotspots[0].hotspotActions[0].actionValue: \"bg_b\" is not two room ids joined by \">\"; the action is skipped")]
    [InlineData("hotspotId: hs_a\n        hotspotActions: [{ actionType: Navigation_Up, actionValue: \"bg_a>\" }]", "(5): explorationElements[0].hotspots[0].hotspotActions[0].actionValue: \"bg_a>\" is not two room ids joined by \">\"; the action is skipped")]
    public void Hotspot_faults_name_file_line_and_field(string hotspotLines, string expected)
    {
        var text = "explorationElements:\n  - id: bg_a\n    hotspots:\n      - " + hotspotLines + "\n      - hotspotId: hs_ok\n";
        var elements = YamlAssetFile.Parse("x.yaml", text, "exploration file", ExplorationReader.ReadElements)!;
        Assert.Equal(["x.yaml" + expected], content.Host.TakeErrors());
        // Contains is used because the cases differ: a faulty action leaves hs_a in the list
        // beside hs_ok, while a faulty field of the hotspot itself removes it.
        Assert.Contains("hs_ok", elements[0].hotspots.Select(hotspot => hotspot.hotspotId));
    }

    [Theory]
    [InlineData("  - id: bg_b\n    backgroundColor: blue", "(4): explorationElements[1].backgroundColor: \"blue\" is not a colour like #1A2B3C; the exploration element is skipped")]
    [InlineData("  - id: bg_b\n    music: audio/none.ogg", "(4): explorationElements[1].music: sound \"audio/none.ogg\" not found; the exploration element is skipped")]
    [InlineData("  - id: bg_b\n    textKeys: [scenario_intro]", "(4): explorationElements[1].textKeys[0]: \"scenario_intro\" is not a string reference like Table/key; the exploration element is skipped")]
    [InlineData("  - id: bg_b\n    textKeys: [LocTable_x/scenario_intro]", "(4): explorationElements[1].textKeys[0]: string table \"LocTable_x\" not found; the exploration element is skipped")]
    [InlineData("  - id: bg_a\n    type: Dialog", "(3): explorationElements[1].id: \"bg_a\" is used by an earlier exploration element; the exploration element is skipped")]
    public void Element_faults_name_file_line_and_field(string elementLines, string expected)
    {
        var text = "explorationElements:\n  - id: bg_a\n" + elementLines + "\n";
        var elements = YamlAssetFile.Parse("x.yaml", text, "exploration file", ExplorationReader.ReadElements)!;
        Assert.Equal(["x.yaml" + expected], content.Host.TakeErrors());
        Assert.Equal(["bg_a"], elements.Select(element => element.id));
    }

    [Theory]
    [InlineData("chapterNumber: \"01\"\nscenarioNumber: 1.5", "x.yaml(2): scenarioNumber: \"1.5\" is not a decimal number; the scenario is skipped")]
    [InlineData("chapterNumber: \"99999999999\"\nscenarioNumber: \"01\"", "x.yaml(1): chapterNumber: \"99999999999\" is not a decimal number; the scenario is skipped")]
    [InlineData("chapterNumber: \"01\"\nscenarioNumber: \"01\"\ntotalHints: many", "x.yaml(3): totalHints: \"many\" is not a whole number; the scenario is skipped")]
    [InlineData("chapterNumber: \"01\"\nscenarioNumber: \"01\"\nintroMovie: { }", "x.yaml(3): introMovie.movie: is missing; the scenario is skipped")]
    [InlineData("chapterNumber: \"01\"\nscenarioNumber: \"01\"\npackageName: DLC3", "x.yaml(3): packageName: unknown PackageName \"DLC3\" (one of MainGame, DLC1, DLC2); the scenario is skipped")]
    [InlineData("chapterNumber: \"01\"\nscenarioNumber: [", "x.yaml(3): While parsing a node, did not find expected node content.; the scenario is skipped")]
    [InlineData("- chapterNumber: \"01\"", "x.yaml(1): scenario: expected a record of fields; the scenario is skipped")]
    [InlineData("chapterNumber: \"01\"\nchapterNumber: \"02\"", "x.yaml(2): Duplicate key chapterNumber; the scenario is skipped")]
    public void A_fault_in_a_top_record_skips_the_file(string text, string expected)
    {
        Assert.Null(YamlAssetFile.Parse("x.yaml", text, "scenario", ScenarioSetupReader.ReadScenario));
        Assert.Equal([expected], content.Host.TakeErrors());
    }

    [Fact]
    public void Picture_assets_load_their_frames_and_locale_lists()
    {
        // The sheet takes its name from the file name without folder or extension, so
        // animations/lamp.yaml becomes lamp, and its frames are named in the same way. The flag
        // resetFrameOnEnable is not in the text and must come out false.
        var lamp = YamlAssetFile.Parse(
            "animations/lamp.yaml",
            "frameRate: 4.5\nplayOnce: true\nspriteFrames: [art/hotspots/lamp_0.png, art/hotspots/lamp_1.png]",
            "sprite sheet",
            PictureAssetReader.ReadSpriteSheet)!;
        Assert.Equal(("lamp", 4.5f, true, false), (lamp.name, lamp.frameRate, lamp.playOnce, lamp.resetFrameOnEnable));
        Assert.Equal(["lamp_0", "lamp_1"], lamp.spriteFrames.Select(frame => frame.Name));

        // Both entries are for de. The first is kept with its one sprite and the second is
        // reported and skipped, so each locale has a single entry in the result.
        var cards = YamlAssetFile.Parse(
            "cards.yaml",
            "defaultSprites: [art/hotspots/lamp_0.png]\nlocalizedSprites:\n  - { localeIdentifer: de, sprites: [art/hotspots/lamp_1.png] }\n  - { localeIdentifer: de }",
            "localised sprite list",
            PictureAssetReader.ReadLocalizedSprites)!;
        Assert.Equal("lamp_1", Assert.Single(Assert.Single(cards.localizedSprites).sprites).Name);
        Assert.Equal(["cards.yaml(4): localizedSprites[1].localeIdentifer: \"de\" is used by an earlier locale entry; the locale entry is skipped"], content.Host.TakeErrors());

        // Only true and false count as flags here, so yes is a fault that drops the prop, although
        // some YAML readers take it for true.
        var props = YamlAssetFile.Parse(
            "props.yaml",
            "props:\n  - { chapterNumber: 1, scenarioNumber: 2, intermissionName: intermission_01_lamp, audioClip: audio/music/promenade.wav, requireScenarioCompleted: yes }",
            "prop list",
            IntermissionPropReader.ReadProps)!;
        Assert.Empty(props);
        // Looks for this one line among the errors, so further messages about the same prop would
        // not fail the test.
        Assert.Contains("props.yaml(2): props[0].requireScenarioCompleted: \"yes\" is not true or false; the prop is skipped", content.Host.TakeErrors());
    }
}
