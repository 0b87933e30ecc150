using Engine;
using static Game.Tests.Cloud.CloudTestBed;

namespace Game.Tests.Cloud;

/// <summary>Saves that fail, and players that change while an operation runs: the game plays on and loses nothing on the device.</summary>
public sealed class CloudFailureTests : IDisposable
{
    private readonly CloudTestBed bed = new();

    public void Dispose()
    {
        bed.Dispose();
    }

    /// <summary>The save icon goes when the save is done or the network is gone, and stays on any other failure until the next save ends.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("writeBlob: network", false)]
    [InlineData("writeBlob: timeout 30", true)]
    [InlineData("writeBlob: malformed", true)]
    public void The_save_icon_stays_only_after_a_failure_other_than_the_network(string? faults, bool iconStays)
    {
        // The faults name only writeBlob, so the read at the start succeeds and only the save
        // below is affected.
        var device = bed.Start(faults: faults);
        // The start's read hides both icons half a second after it ends.
        device.Host.AdvanceSeconds(0.6);
        device.Bed.Profile.SaveHintSlots(FirstCase, Slots("hint_here"));
        using var saves = new EventCounter<CloudSaveCompletedEvent>();

        EventHandler.Instance().Publish(new RequestCloudSave());
        Assert.True(device.Display.SaveLoadIcon!.ActiveSelf);
        // A failed save may end with only a logged error code, so either the completed event or
        // that log line ends the wait.
        Assert.True(device.WaitFor(() => saves.Count > 0 || bed.Device!.Host.Log.Messages(LogLevel.Information).Any(line => line.StartsWith("SaveSlotResult with error code", StringComparison.Ordinal))));
        device.Host.AdvanceSeconds(0.6);

        Assert.Equal(iconStays, device.Display.SaveLoadIcon.ActiveSelf);
        Assert.Equal(["hint_here"], bed.FirstCaseClues());
    }

    [Fact]
    public void A_switch_of_player_during_a_read_keeps_each_players_progress_apart()
    {
        bed.PutInCloud(Blob(Seconds(bed.Clock.GetUtcNow()), "hint_of_ada"));
        // The delayed read is still running when the profile changes, which is the overlap under
        // test.
        var device = bed.Start(faults: "readBlob: latency 300", waitForTheRead: false);

        bed.SignIn("device", "qv-bea");

        Assert.True(device.WaitFor(() => PlayerPrefsHelper.GetCurrentPlayerId() == "qv-bea" && !device.Bed.Profile.IsWaitingForCloudReadResult, 900));
        // Leaves time for a late answer to the first player's read, which must not reach the
        // second player's progress.
        device.Settle(20);
        Assert.Equal("qv-bea", device.Bed.Profile.GetCurrentPlayerData().gamerProfileId);
        Assert.Empty(bed.FirstCaseClues());
        // Clues are read for the current player only, so the log is searched for writes under the
        // first player's key prefix.
        Assert.DoesNotContain(bed.Device!.Host.Log.Lines.Select(line => line.ToString()), line => line.Contains("set with player prefs key: qv-ada_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_player_who_comes_back_finds_their_own_progress()
    {
        var device = bed.Start();
        device.Bed.Profile.SaveHintSlots(FirstCase, Slots("hint_of_ada"));
        bed.SignIn("device", "qv-bea");
        Assert.True(device.WaitFor(() => device.Bed.Profile.GetCurrentPlayerData().gamerProfileId == "qv-bea" && !device.Bed.Profile.IsWaitingForCloudReadResult));
        // The second player starts empty, which shows that the clues found at the end come from
        // the first player's own records and were not simply left in place.
        Assert.Empty(bed.FirstCaseClues());

        bed.SignIn("device", PlayerId);

        Assert.True(device.WaitFor(() => device.Bed.Profile.GetCurrentPlayerData().gamerProfileId == PlayerId && !device.Bed.Profile.IsWaitingForCloudReadResult));
        Assert.Equal(["hint_of_ada"], bed.FirstCaseClues());
    }

    [Fact]
    public void Signing_out_returns_to_the_main_menu()
    {
        var device = bed.Start();
        // Starts from another scene, so that reaching the main menu is a real change.
        device.Bed.Open(GameGlobals.sceneNameScenarionSelection);

        bed.SignIn("device", string.Empty);

        Assert.True(device.WaitFor(() => device.Bed.ActiveScene == GameGlobals.sceneNameMainMenu));
    }
}
