/*
 * Checks the two ways to erase progress: ResetScenario, which empties the records of one scenario,
 * and ResetAll, which clears the whole store. The constructor first fills each kind of record for
 * scenario 07, with two pages, and adds a setting and a clue record of another player. The tests
 * then look at what is emptied, what stays and what is gone, after reading the file again or
 * restarting the game where the disk matters.
 */
using Engine;

namespace Game.Tests.Progress;

public sealed class ProgressResetTests : IDisposable
{
    /// <summary>
    /// The words that end the keys of scenario 07, with the page records once per page. The last
    /// completed number is not among them, because it belongs to the package and outlives a
    /// scenario reset.
    /// </summary>
    private static readonly string[] ScenarioRecords =
        ["hintslots", "discovereditems", "solvedpuzzledata_Page1", "solvedpuzzledata_Page2", "seenhotspots", "collectedhintspots", "tipssearned", "usedhelps_Page1", "usedhelps_Page2", "scenariosCompleted"];

    private readonly ProfileTestBed bed = new();
    private readonly PlayerProfileController profile;
    private readonly ScenarioSetupData scenario;

    public ProgressResetTests()
    {
        bed.WaitForPlayer();
        profile = bed.Profile;
        scenario = ProfileTestBed.Scenario("07");
        // ResetScenario finds the page records through this list; when it is null they are left
        // alone.
        bed.ScenarioScene.thinkingElementNames = ["Page1", "Page2"];
        var scene = bed.ScenarioScene;
        scene.discoveredItems.Add("key");
        scene.seenHotspots["door"] = "hall";
        scene.collectedHintspots.Add(new("h", "p", "e"));
        foreach (string page in scene.thinkingElementNames)
        {
            scene.Fill(page, "p1", "k1");
            profile.SaveSolvedPuzzlesInElement(scenario, page);
            profile.SaveThinkingElementHelpsUsed(scenario, page, 2);
        }

        profile.AddAutomaticHints(scenario);
        profile.SaveDiscoveredItems(scenario);
        profile.SaveSeenHotspots(scenario);
        profile.SaveCollectedHintspots(scenario);
        profile.SaveEarnedTips(scenario, ["tip"]);
        profile.SaveScenarioCompletionStatus(scenario);
        profile.SetLastCompletedScenario(scenario, 7, false);
        Preferences.SetInt("VibrationOption", 1);
        // Lies outside player 0 and goes straight into the store, so that ResetAll is seen to
        // reach further than the current player's records.
        Preferences.SetString("other_MainGame_07_hintslots", "hint_x");
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Resetting_a_scenario_empties_each_of_its_records_on_disk_but_keeps_the_last_completed_number()
    {
        profile.ResetScenario(scenario);
        Preferences.Open(bed.StorePath);

        // The records are emptied, not deleted: a removed key would give "<absent>".
        Assert.All(ScenarioRecords.Where(word => word != "hintslots"), word => Assert.Equal(string.Empty, Preferences.GetString("0_MainGame_07_" + word, "<absent>")));
        // Free slots are written out, so 66 empty pieces leave 65 commas and not an empty string.
        Assert.Equal(new string(',', 65), Preferences.GetString("0_MainGame_07_hintslots"));
        Assert.Equal(7, profile.GetLastCompletedScenario(scenario));
        Assert.All(ScenarioRecords, word => Assert.Contains(PlayerPrefsHelper.GetAllKeys(), entry => entry.Contains("0_MainGame_07_" + word, StringComparison.Ordinal)));
        Assert.False(profile.LoadScenarioCompletionStatus(scenario));
        Assert.True(profile.ShouldShowIntoText(scenario));
    }

    [Fact]
    public void Without_a_thinking_element_list_the_page_records_are_left_and_a_second_reset_warns()
    {
        bed.ScenarioScene.thinkingElementNames = null;
        profile.ResetScenario(scenario);
        using var log = Log.Capture();

        // The first reset already took the completion mark away. The capture starts after it, so
        // the warning can only come from this second call.
        profile.ResetScenario(scenario);

        Assert.Equal("p1=k1", Preferences.GetString("0_MainGame_07_solvedpuzzledata_Page1"));
        Assert.Equal("2", Preferences.GetString("0_MainGame_07_usedhelps_Page2"));
        Assert.Equal(["Scenario number does not exist in saved string."], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Resetting_everything_erases_every_player_and_setting_and_survives_a_restart()
    {
        profile.ResetAll();
        bed.Restart();
        bed.WaitForPlayer();

        Assert.False(Preferences.HasKey("VibrationOption"));
        Assert.False(Preferences.HasKey("other_MainGame_07_hintslots"));
        // After the restart the profile field still points to the old controller, so the new one
        // is read from the bed. The old scenario object still serves, as its package and number
        // are the same.
        Assert.Equal(0, bed.Profile.GetLastCompletedScenario(scenario));
        Assert.Equal(0, bed.Profile.GetCollectedHintCountForScenario(scenario));
        Assert.Empty(PlayerPrefsHelper.GetAllKeys());
    }
}
