/*
 * Checks the records in which the profile keeps a player's progress: their keys, their text form,
 * their registry entries, and what loading makes of missing, overlong or malformed ones. State is
 * set on the bed's ScenarioScene or passed as an argument, a Save method of the profile writes it
 * to Preferences, and the test compares the raw text from Stored before or instead of loading it
 * back. Bad records are planted in Preferences under the same key. A key joins player, package,
 * scenario and word, as in 0_MainGame_07_hintslots; the last completed number leaves the scenario
 * out.
 */
using Engine;

namespace Game.Tests.Progress;

public sealed class ProgressRecordTests : IDisposable
{
    private readonly ProfileTestBed bed = new();
    private readonly PlayerProfileController profile;
    private readonly ScenarioSetupData scenario;

    public ProgressRecordTests()
    {
        // The player must be signed in before anything is saved: the keys spelled out in these
        // tests begin with the id 0, while the profile starts out as LOCAL.
        bed.WaitForPlayer();
        profile = bed.Profile;
        scenario = ProfileTestBed.Scenario("07");
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The default differs from an empty string, so a record that was stored empty can be told from
    /// one that was not stored.
    /// </summary>
    private static string Stored(string key) => Preferences.GetString(key, "<absent>");

    /// <summary>The store as the next start finds it.</summary>
    private void ReloadFromDisk() => Preferences.Open(bed.StorePath);

    /// <summary>
    /// Builds the exact JSON text of a registry entry, since the tests compare entries as strings.
    /// With two dollar signs, single braces are literal and double ones insert a value: key k and
    /// type String give {"key":"k","type":"String"}.
    /// </summary>
    private static string RegistryEntry(string key, string type) => $$"""{"key":"{{key}}","type":"{{type}}"}""";

    [Fact]
    public void A_scenario_without_slots_loads_66_free_slots_and_shows_its_intro()
    {
        var slots = profile.GetCollectedHintForScenario(scenario);

        // With no record to read, the result is a full array of empty strings, neither null nor a
        // shorter array, so callers can index all 66 slots.
        Assert.Equal(GameGlobals.MAX_HINT_SLOTS, slots.Length);
        Assert.All(slots, slot => Assert.Equal(string.Empty, slot));
        Assert.True(profile.ShouldShowIntoText(scenario));
        Assert.False(profile.HasPlayedScenario(scenario));
    }

    [Fact]
    public void Slots_are_stored_joined_by_commas_registered_flushed_and_read_back()
    {
        var slots = PlayerData.EmptyHintSlots();
        slots[0] = "a";
        slots[2] = "b";

        profile.SaveHintSlots(scenario, slots);
        ReloadFromDisk();

        // All 66 slots are written, free ones included, so the text holds 65 commas: two inside
        // "a,,b" and 63 for the slots after it. The position of a piece is its slot number.
        Assert.Equal("a,,b" + new string(',', 63), Stored("0_MainGame_07_hintslots"));
        Assert.Contains(RegistryEntry("0_MainGame_07_hintslots", "String"), PlayerPrefsHelper.GetAllKeys());
        var loaded = profile.GetCollectedHintForScenario(scenario);
        string[] expected = ["a", "", "b", .. Enumerable.Repeat("", 63)];
        Assert.Equal(expected, loaded);
        // Loading also makes the returned array the current player's slots. It is the same object,
        // so a change to one is seen through the other.
        Assert.Same(loaded, profile.GetCurrentPlayerData().hintSlots);
        Assert.Equal(2, profile.GetCollectedHintCountForScenario(scenario));
        Assert.Equal(2, profile.GetCollectedHintsCount(scenario));
        Assert.False(profile.ShouldShowIntoText(scenario));
    }

    [Fact]
    public void A_slot_record_longer_than_66_keeps_the_first_66_and_logs_each_extra_piece()
    {
        // The pieces are w0 to w67, two more than fit. Slots keep w0 to w65, while w66 and w67 are
        // dropped with one error each, and both errors name the full count of 68.
        Preferences.SetString("0_MainGame_07_hintslots", string.Join(',', Enumerable.Range(0, 68).Select(i => "w" + i)));
        using var log = Log.Capture();

        var slots = profile.GetCollectedHintForScenario(scenario);

        Assert.Equal(Enumerable.Range(0, 66).Select(i => "w" + i), slots);
        Assert.Equal(
            Enumerable.Repeat("More slots in save then it should have. Call the bug hunters. Found: 68 MAX_HINT_SLOTS 66", 2),
            bed.Host.TakeErrors());
    }

    [Fact]
    public void Counting_slots_for_the_menus_leaves_the_current_slots_alone()
    {
        // Loading scenario 07 makes its slots the current ones. Counting those of scenario 03 must
        // not swap them out, or the next change would act on the wrong scenario's slots.
        var running = profile.GetCollectedHintForScenario(scenario);
        Preferences.SetString("0_MainGame_03_hintslots", "x,y");

        Assert.Equal(2, profile.GetCollectedHintCountForScenario(ProfileTestBed.Scenario("03")));
        Assert.Same(running, profile.GetCurrentPlayerData().hintSlots);
    }

    [Fact]
    public void Preset_clue_words_fill_a_fresh_scenario_once_and_only_from_the_hints_table()
    {
        // Replaces the presets of the catalogue. Each bed builds its own catalogue when it starts,
        // so the change does not reach other tests.
        scenario.automaticallyAddedHints = [new("Hints", "hint_a"), new("General", "menu_play"), new("Hints", "hint_b")];
        using var log = Log.Capture();

        profile.AddAutomaticHints(scenario);

        string[] presets = ["hint_a", "", "hint_b"];
        // The entry from the General table is refused with an error, but its place stays reserved:
        // hint_b lands in slot 2, not in slot 1.
        Assert.Equal(presets, profile.GetCurrentPlayerData().hintSlots[..3]);
        Assert.Equal(["Adding hints from other table the HintTable is not supported. StringTable General Key: menu_play"], bed.Host.TakeErrors());

        // The swap makes the order differ from the presets. If the second call filled the slots
        // again, hint_a would be back in front; the stored text shows that a scenario with clues
        // is left as the player arranged it.
        profile.SwitchHints(scenario, 0, 2);
        profile.AddAutomaticHints(scenario);

        Assert.StartsWith("hint_b,,hint_a,", Stored("0_MainGame_07_hintslots"));
    }

    [Fact]
    public void Switching_a_slot_outside_the_slots_changes_nothing()
    {
        profile.SaveHintSlots(scenario, ["a", "b"]);
        using var log = Log.Capture();

        // Slot numbers run from 0 to 65, so 66 is the first one outside. One bad number is enough
        // to refuse the swap, even though slot 1 is valid, and the stored text is not rewritten.
        profile.SwitchHints(scenario, 1, 66);

        Assert.Equal("a,b", Stored("0_MainGame_07_hintslots"));
        Assert.Single(bed.Host.TakeErrors());
    }

    [Fact]
    public void Fillings_are_saved_from_the_solution_checker_as_pairs_and_load_back()
    {
        bed.ScenarioScene.Fill("Page", "p1", "k1");
        bed.ScenarioScene.Fill("Page", "p2", string.Empty);

        profile.SaveSolvedPuzzlesInElement(scenario, "Page");

        // An empty filling keeps its equals sign, so p2 comes back with an empty text key. Without
        // the sign the pair would count as malformed.
        Assert.Equal("p1=k1,p2=", Stored("0_MainGame_07_solvedpuzzledata_Page"));
        Assert.True(profile.LoadSolvedPuzzlesFromElement(scenario, "Page", out var puzzleIds, out var textKeys));
        Assert.Equal(["p1", "p2"], puzzleIds);
        Assert.Equal(["k1", ""], textKeys);
    }

    /// <summary>
    /// A pair must split at the equals sign into exactly two parts; p2 gives one and p1=k1=x gives
    /// three. One bad pair fails the whole record, so the good p1=k1 in the first case is not
    /// handed out either. The index in the message counts from 0.
    /// </summary>
    [Theory]
    [InlineData("p1=k1,p2", "Invalid puzzle pair at index 1: p2")]
    [InlineData("p1=k1=x", "Invalid puzzle pair at index 0: p1=k1=x")]
    public void A_bad_filling_pair_loads_as_failure_with_both_outputs_null(string record, string error)
    {
        Preferences.SetString("0_MainGame_07_solvedpuzzledata_Page", record);
        using var log = Log.Capture();

        Assert.False(profile.LoadSolvedPuzzlesFromElement(scenario, "Page", out var puzzleIds, out var textKeys));

        Assert.Null(puzzleIds);
        Assert.Null(textKeys);
        Assert.Equal([error], bed.Host.TakeErrors());
    }

    [Fact]
    public void Missing_pair_records_warn_with_their_key_and_report_no_data()
    {
        using var log = Log.Capture();

        // A missing record is an ordinary state at the first visit: the load returns false and
        // writes a debug line, not an error.
        Assert.False(profile.LoadSolvedPuzzlesFromElement(scenario, "Page", out _, out _));
        Assert.False(profile.LoadSeenHotspots(scenario, out var seen));
        Assert.False(profile.LoadCollectedHintspots(scenario, out var collected));

        Assert.Null(seen);
        Assert.Null(collected);
        Assert.Equal(
            ["No data found for key: 0_MainGame_07_solvedpuzzledata_Page", "No data found for key: 0_MainGame_07_seenhotspots", "No data found for key: 0_MainGame_07_collectedhintspots"],
            log.Messages(LogLevel.Debug));
    }

    [Fact]
    public void Seen_hotspots_and_collected_clue_spots_are_saved_from_exploration_and_load_back()
    {
        bed.ScenarioScene.seenHotspots["door"] = "hall";
        bed.ScenarioScene.seenHotspots["desk"] = "study";
        bed.ScenarioScene.collectedHintspots.Add(new("0_hint_rope", "0_Panel_letter", "dialog_letter"));
        bed.ScenarioScene.collectedHintspots.Add(new("1_hint_tide", "0_Panel_letter", "dialog_letter"));
        using var log = Log.Capture();

        profile.SaveSeenHotspots(scenario);
        profile.SaveCollectedHintspots(scenario);

        Assert.Equal("door=hall,desk=study", Stored("0_MainGame_07_seenhotspots"));
        // Two separators are needed here, because an entry has an id and two values. The semicolon
        // parts the entries, the equals sign ends the id, and the comma parts the values; in the
        // seen hotspots the comma parts the entries instead.
        Assert.Equal("0_hint_rope=0_Panel_letter,dialog_letter;1_hint_tide=0_Panel_letter,dialog_letter", Stored("0_MainGame_07_collectedhintspots"));
        Assert.True(log.Contains(LogLevel.Debug, "xx_SAVED SEEN HOTSPOTS:door=hall,desk=study"));
        Assert.True(profile.LoadSeenHotspots(scenario, out var seen));
        Assert.Equal(bed.ScenarioScene.seenHotspots, seen);
        Assert.True(profile.LoadCollectedHintspots(scenario, out var collected));
        Assert.Equal(bed.ScenarioScene.collectedHintspots, collected);
    }

    /// <summary>
    /// The first two cases lack the equals sign, the third has one value after it, and the last has
    /// three where two are needed. A valid first piece, such as h1=p1,e1, does not save the record.
    /// </summary>
    [Theory]
    [InlineData("seenhotspots", "door=hall,desk", "Invalid puzzle pair: desk")]
    [InlineData("collectedhintspots", "h1=p1,e1;h2", "Invalid hintspot pair: h2")]
    [InlineData("collectedhintspots", "h1=p1,e1;h2=p2", "Invalid hintspot values in pair: h2=p2")]
    [InlineData("collectedhintspots", "h1=p1,e1,x", "Invalid hintspot values in pair: h1=p1,e1,x")]
    public void A_bad_hotspot_piece_loads_as_failure(string word, string record, string error)
    {
        Preferences.SetString("0_MainGame_07_" + word, record);
        using var log = Log.Capture();

        // Folds both demands into one flag: it is false only if the load returned false and also
        // left its output null.
        bool loaded = word == "seenhotspots"
            ? profile.LoadSeenHotspots(scenario, out var seen) || seen is not null
            : profile.LoadCollectedHintspots(scenario, out var collected) || collected is not null;

        Assert.False(loaded);
        Assert.Equal([error], bed.Host.TakeErrors());
    }

    [Fact]
    public void Hotspot_saves_without_scenario_data_log_and_store_nothing()
    {
        bed.ScenarioScene.seenHotspots["door"] = "hall";
        using var log = Log.Capture();

        // The scene does hold a seen hotspot, so the missing scenario alone is what stops this
        // save.
        profile.SaveSeenHotspots(null);
        profile.SaveCollectedHintspots(null);

        Assert.Equal(["Invalid chapter or scenario number.", "Invalid chapter or scenario number."], bed.Host.TakeErrors());
        Assert.DoesNotContain(PlayerPrefsHelper.GetAllKeys(), entry => entry.Contains("hotspots", StringComparison.Ordinal) || entry.Contains("hintspots", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_scene_controller_that_holds_the_state_a_save_is_logged_and_skipped()
    {
        // An older record lies under one of the keys, to show that a save without a source leaves
        // it as it is and does not overwrite it with an empty list.
        Preferences.SetString("0_MainGame_07_discovereditems", "kept");
        SceneObject.DestroyImmediate(bed.ScenarioScene.SceneObject);
        using var log = Log.Capture();

        profile.SaveDiscoveredItems(scenario);
        profile.SaveSeenHotspots(scenario);
        profile.SaveSolvedPuzzlesInElement(scenario, "Page");

        Assert.Equal(
            [
                "PlayerProfileController: no scenario controller in the loaded scenes; 0_MainGame_07_discovereditems is not saved",
                "PlayerProfileController: no exploration controller in the loaded scenes; 0_MainGame_07_seenhotspots is not saved",
                "PlayerProfileController: no solution checker in the loaded scenes; 0_MainGame_07_solvedpuzzledata_Page is not saved",
            ],
            bed.Host.TakeErrors());
        Assert.Equal("kept", Stored("0_MainGame_07_discovereditems"));
    }

    [Fact]
    public void Discovered_items_and_earned_tips_are_lists_joined_by_commas()
    {
        // An absent record loads as an empty list, not as null.
        Assert.Empty(profile.LoadDiscoveredItems(scenario));
        Assert.Empty(profile.LoadEarnedTips(scenario));
        bed.ScenarioScene.discoveredItems.AddRange(["key", "map"]);
        using var log = Log.Capture();

        profile.SaveDiscoveredItems(scenario);
        // Tips come from the caller, while the discovered items are read from the scenario scene's
        // controller.
        profile.SaveEarnedTips(scenario, ["tip_1", "tip_3"]);

        Assert.Equal("key,map", Stored("0_MainGame_07_discovereditems"));
        Assert.Equal("tip_1,tip_3", Stored("0_MainGame_07_tipssearned"));
        Assert.Equal(["key", "map"], profile.LoadDiscoveredItems(scenario));
        Assert.Equal(["tip_1", "tip_3"], profile.LoadEarnedTips(scenario));
        // The two tip lines come from saving, one for each tip; the last line comes from loading
        // the items. The lines appear in the order of the calls, and the empty loads ran before
        // the capture began.
        Assert.Equal(["SAVED PUZZLE:2  tip_1", "SAVED PUZZLE:2  tip_3", "SAVED STR ONLOAD:key,map"], log.Messages(LogLevel.Debug).Where(line => line.StartsWith("SAVED", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Zero and negative counts are both stored as an empty string, so -2 comes back as 0 and the
    /// sign is lost. The record still exists, which the "&lt;absent&gt;" default of Stored would
    /// show otherwise.
    /// </summary>
    [Theory]
    [InlineData(3, "3", 3)]
    [InlineData(0, "", 0)]
    [InlineData(-2, "", 0)]
    public void Mistake_checks_used_are_decimal_text_and_empty_for_none(int used, string stored, int loaded)
    {
        profile.SaveThinkingElementHelpsUsed(scenario, "Page", used);

        Assert.Equal(stored, Stored("0_MainGame_07_usedhelps_Page"));
        Assert.Equal(loaded, profile.LoadThinkingElementHelpsUsed(scenario, "Page"));
    }

    [Fact]
    public void A_mistake_check_count_that_is_not_a_number_loads_as_none()
    {
        // Text that is no number must not stop the load: it counts as 0 and leaves one error.
        Preferences.SetString("0_MainGame_07_usedhelps_Page", "two");
        using var log = Log.Capture();

        Assert.Equal(0, profile.LoadThinkingElementHelpsUsed(scenario, "Page"));
        Assert.Single(bed.Host.TakeErrors());
    }

    [Fact]
    public void Completing_twice_warns_and_keeps_one_mark()
    {
        Assert.False(profile.LoadScenarioCompletionStatus(scenario));
        profile.SaveScenarioCompletionStatus(scenario);
        using var log = Log.Capture();

        profile.SaveScenarioCompletionStatus(scenario);

        // The mark is written as a comma followed by the scenario number, so the first one already
        // starts with a comma. The second save finds 07 there, warns and adds nothing.
        Assert.Equal(",07", Stored("0_MainGame_07_scenariosCompleted"));
        Assert.True(profile.LoadScenarioCompletionStatus(scenario));
        Assert.Equal(["Scenario number already exists in saved string."], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_last_completed_scenario_only_rises_and_is_an_integer_record()
    {
        Assert.Equal(0, profile.GetLastCompletedScenario(scenario));

        profile.SetLastCompletedScenario(scenario, 7, false);
        // A lower number is ignored whatever the last argument is, so replaying scenario 5 cannot
        // take back 7.
        profile.SetLastCompletedScenario(scenario, 5, true);
        profile.SetLastCompletedScenario(scenario, 7, false);

        Assert.Equal(7, Preferences.GetInt("0_MainGame_lastcompletedscenario"));
        Assert.Contains(RegistryEntry("0_MainGame_lastcompletedscenario", "Int32"), PlayerPrefsHelper.GetAllKeys());
        // The record belongs to the package, not to the scenario passed in. Scenario 01 shares
        // MainGame and reads the same 7, while 13 is in DLC1 and reads 0.
        Assert.Equal(7, profile.GetLastCompletedScenario(ProfileTestBed.Scenario("01")));
        Assert.Equal(0, profile.GetLastCompletedScenario(ProfileTestBed.Scenario("13")));
        // Completion here goes by the highest number alone: 7 is not above the stored 7 and counts
        // as completed, 8 is above it and does not.
        Assert.True(profile.IsScenarioCompleted(scenario, 7));
        Assert.False(profile.IsScenarioCompleted(scenario, 8));

        profile.SetLastCompletedScenario(scenario, 9, false);
        Assert.Equal(9, profile.GetLastCompletedScenario(scenario));
    }

    [Fact]
    public void Every_record_is_registered_and_on_disk_as_soon_as_it_is_saved()
    {
        bed.ScenarioScene.Fill("Page", "p1", "k1");

        profile.SaveHintSlots(scenario, ["a"]);
        profile.SaveSolvedPuzzlesInElement(scenario, "Page");
        profile.SaveDiscoveredItems(scenario);
        profile.SaveSeenHotspots(scenario);
        profile.SaveCollectedHintspots(scenario);
        profile.SaveEarnedTips(scenario, ["t"]);
        profile.SaveThinkingElementHelpsUsed(scenario, "Page", 1);
        profile.SaveScenarioCompletionStatus(scenario);
        profile.SetLastCompletedScenario(scenario, 7, false);
        // Reading the file again before the comparison proves that the saves above reached the
        // disk without a separate flush.
        ReloadFromDisk();

        string[] scenarioWords = ["hintslots", "solvedpuzzledata_Page", "discovereditems", "seenhotspots", "collectedhintspots", "tipssearned", "usedhelps_Page", "scenariosCompleted"];
        // The comparison is exact, in order and count, so the words must stand in the order of the
        // save calls and a key may be registered only once. The two time records come first
        // although this test does not save them itself.
        Assert.Equal(
            [
                RegistryEntry("0_LastLocalSaveTime", "String"),
                RegistryEntry("0_LastTimeSavedToCloud", "String"),
                .. scenarioWords.Select(word => RegistryEntry("0_MainGame_07_" + word, "String")),
                RegistryEntry("0_MainGame_lastcompletedscenario", "Int32"),
            ],
            PlayerPrefsHelper.GetAllKeys());
        Assert.Equal(",07", Stored("0_MainGame_07_scenariosCompleted"));
    }
}
