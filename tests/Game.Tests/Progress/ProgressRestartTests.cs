/*
 * Checks that progress outlives its host, with the store file intact, cut short with and without a
 * backup, or ruined before any progress was made. PlayPartOfScenario07 saves nine progress records
 * and AssertScenario07IsWhereItWas reads them through the new profile, so the values in the two
 * must change together. The file is damaged after the last save and before Restart. The damage
 * messages are read only after WaitForPlayer, since they name the player.
 */
using Engine;

namespace Game.Tests.Progress;

/// <summary>Plays part of a scenario through the profile, throws the game away and starts it again on the same data.</summary>
public sealed class ProgressRestartTests : IDisposable
{
    private readonly ProfileTestBed bed = new();

    public ProgressRestartTests() => bed.WaitForPlayer();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Looked up on each use, because Restart builds a new catalogue. For the same reason the
    /// methods below take the profile from the bed each time.
    /// </summary>
    private static ScenarioSetupData Scenario07 => ProfileTestBed.Scenario("07");

    /// <summary>What the scenario controller, exploration and the pages save while the player plays.</summary>
    private void PlayPartOfScenario07()
    {
        var profile = bed.Profile;
        var scene = bed.ScenarioScene;
        var scenario = Scenario07;
        profile.GetCollectedHintForScenario(scenario);
        profile.AddAutomaticHints(scenario);
        var slots = profile.GetCurrentPlayerData().hintSlots;
        // Slot 0 already holds hint_tide_table, the preset clue word of scenario 07. The array is
        // the current player's own, changed in place and then saved.
        slots[1] = "hint_pier_pavilion";
        profile.SaveHintSlots(scenario, slots);
        scene.Fill("ThinkingElement_Story", "who", "hint_pier_pavilion");
        profile.SaveSolvedPuzzlesInElement(scenario, "ThinkingElement_Story");
        // The second filling joins the first on the same page, and saving writes the whole page
        // again, so the record ends with both pairs in the order they were made.
        scene.Fill("ThinkingElement_Story", "when", "hint_tide_table");
        profile.SaveSolvedPuzzlesInElement(scenario, "ThinkingElement_Story");
        scene.seenHotspots["hotspot_door"] = "room_hall";
        profile.SaveSeenHotspots(scenario);
        scene.collectedHintspots.Add(new("0_hint_rope", "0_Panel_letter", "dialog_letter"));
        profile.SaveCollectedHintspots(scenario);
        scene.discoveredItems.Add("item_key");
        profile.SaveDiscoveredItems(scenario);
        profile.SaveEarnedTips(scenario, ["tip_01"]);
        profile.SaveThinkingElementHelpsUsed(scenario, "ThinkingElement_Story", 2);
        profile.SaveScenarioCompletionStatus(scenario);
        profile.SetLastCompletedScenario(scenario, 7, false);
    }

    private void AssertScenario07IsWhereItWas()
    {
        var profile = bed.Profile;
        var scenario = Scenario07;
        var slots = profile.GetCollectedHintForScenario(scenario);
        Assert.Equal(["hint_tide_table", "hint_pier_pavilion"], slots[..2]);
        Assert.Equal(2, profile.GetCollectedHintCountForScenario(scenario));
        Assert.True(profile.LoadSolvedPuzzlesFromElement(scenario, "ThinkingElement_Story", out var puzzleIds, out var textKeys));
        Assert.Equal(["who", "when"], puzzleIds);
        Assert.Equal(["hint_pier_pavilion", "hint_tide_table"], textKeys);
        Assert.True(profile.LoadSeenHotspots(scenario, out var seen));
        Assert.Equal(new Dictionary<string, string> { ["hotspot_door"] = "room_hall" }, seen);
        Assert.True(profile.LoadCollectedHintspots(scenario, out var collected));
        Assert.Equal([new CollectedHintspotData("0_hint_rope", "0_Panel_letter", "dialog_letter")], collected);
        Assert.Equal(["item_key"], profile.LoadDiscoveredItems(scenario));
        Assert.Equal(["tip_01"], profile.LoadEarnedTips(scenario));
        Assert.Equal(2, profile.LoadThinkingElementHelpsUsed(scenario, "ThinkingElement_Story"));
        Assert.True(profile.LoadScenarioCompletionStatus(scenario));
        Assert.Equal(7, profile.GetLastCompletedScenario(scenario));
        // The last completed number 7 opens the scenario that follows it.
        Assert.True(profile.IsScenarioUnlocked(ProfileTestBed.Scenario("08"), 8));
    }

    /// <summary>
    /// Keeps the given share of the file's bytes from its start and drops the rest, as a write
    /// broken off midway would. With 0.75, a file of 1000 bytes keeps 750; fractions are rounded
    /// down.
    /// </summary>
    private void CutStoreShort(double keptShare)
    {
        using var stream = new FileStream(bed.StorePath, FileMode.Open);
        stream.SetLength((long)(stream.Length * keptShare));
    }

    [Fact]
    public void Progress_played_before_the_game_was_closed_is_all_back_after_a_restart()
    {
        PlayPartOfScenario07();

        bed.Restart();
        bed.WaitForPlayer();

        AssertScenario07IsWhereItWas();
    }

    [Fact]
    public void After_the_store_file_was_cut_in_half_the_game_starts_from_its_backup_and_says_so()
    {
        PlayPartOfScenario07();
        CutStoreShort(0.5);

        bed.Restart();
        bed.WaitForPlayer();

        var errors = bed.Host.TakeErrors();
        Assert.Contains(errors, line => line.Contains("restored the backup", StringComparison.Ordinal) && line.Contains("changes saved after it are lost", StringComparison.Ordinal));
        // The nine are the slots, fillings, hotspots, clue spots, items, tips, mistake checks,
        // completion mark and last completed number. A new record in PlayPartOfScenario07 changes
        // this count.
        Assert.Contains("The save file was damaged: all 9 progress records of player 0 were recovered", bed.Host.Log.Messages(LogLevel.Warning));
        AssertScenario07IsWhereItWas();
    }

    [Fact]
    public void After_the_store_file_was_cut_short_without_a_backup_the_game_keeps_what_it_can_and_names_what_it_lost()
    {
        PlayPartOfScenario07();
        // Registry entries are JSON, so the key is parsed out of each. The filter drops the two
        // time records, which do not count as progress. This must be read before the cut, as the
        // registry may suffer too.
        var records = PlayerPrefsHelper.GetAllKeys().Select(entry => SaveJson.TryRead<KeyType>(entry)!.key!).Where(key => key.StartsWith("0_MainGame", StringComparison.Ordinal)).ToList();
        // The integer reading is passed as the default of GetString, so that the Int32 record can
        // be compared as text, here "7", in the same dictionary as the strings.
        var before = records.ToDictionary(key => key, key => Preferences.GetString(key, Preferences.GetInt(key, -1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        File.Delete(bed.StorePath + ".bak");

        // The registry comes first in the file and takes a good share of it; a cut past it leaves records to keep.
        CutStoreShort(0.75);

        bed.Restart();
        bed.WaitForPlayer();

        var kept = records.Where(Preferences.HasKey).ToList();
        var lost = records.Except(kept).ToList();
        // Both groups must have members. With nothing kept, the comparison below would pass
        // without checking a single value, and with nothing lost the cut would have missed the
        // records.
        Assert.NotEmpty(kept);
        Assert.NotEmpty(lost);
        Assert.All(kept, key => Assert.Equal(before[key], Preferences.GetString(key, Preferences.GetInt(key, -1).ToString(System.Globalization.CultureInfo.InvariantCulture))));
        Assert.Contains(bed.Host.TakeErrors(), line => line.Contains("there is no backup; kept the", StringComparison.Ordinal));
        // Except keeps the order of the registry, and the message must list the lost keys in that
        // same order. Were two lost, it would say 2 of the 9 and the other 7.
        Assert.Contains(
            $"The save file was damaged: {lost.Count} of the {records.Count} progress records of player 0 are lost ({string.Join(", ", lost)}); the other {kept.Count} were recovered",
            bed.Host.TakeErrors());
        Assert.True(bed.Profile.PlayerDataLoaded);
        // The completion mark and the last completed number were saved last and are expected to be
        // gone with the end of the file. They read as not completed and 0, without stopping the
        // start.
        Assert.Equal(0, bed.Profile.GetLastCompletedScenario(Scenario07));
        Assert.False(bed.Profile.LoadScenarioCompletionStatus(Scenario07));
    }

    [Fact]
    public void A_store_damaged_before_any_progress_was_made_starts_empty_and_says_no_progress_was_found()
    {
        // Breaks off inside a property name, before any record, so there is nothing to recover.
        File.WriteAllText(bed.StorePath, "{\"version\":1,\"entr");

        bed.Restart();
        bed.WaitForPlayer();

        Assert.Contains("The save file was damaged: no progress records of player 0 could be found; the player starts without saved progress", bed.Host.TakeErrors());
        Assert.True(bed.Profile.ShouldShowIntoText(Scenario07));
    }
}
