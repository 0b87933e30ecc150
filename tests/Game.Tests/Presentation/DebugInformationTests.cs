/*
 * Reads the text lines of the cloud debug panel after real cloud traffic. A CloudTestBed supplies
 * the device, the clock and the cloud; the tests start the device, add the panel with AddReadOut
 * and then compare what Shown returns. The panel is added after the start, so it must also report
 * operations that finished before it existed.
 */
using Engine;
using Engine.Input;
using Game.Tests.Cloud;
using static Game.Tests.Cloud.CloudTestBed;

namespace Game.Tests.Presentation;

/// <summary>The cloud read-out as --debug puts it into a scene, fed by a phone device's real reads and writes.</summary>
public sealed class DebugInformationTests : IDisposable
{
    private readonly CloudTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_first_start_with_an_empty_cloud_reads_as_a_new_player_and_a_save_counts_as_a_successful_write()
    {
        var device = bed.Start();
        var readOut = AddReadOut();
        Assert.Contains("Is new player? True", Shown(readOut));
        Assert.Contains("Num of load ops: 1", Shown(readOut));

        using var saves = new EventCounter<CloudSaveCompletedEvent>();
        // Pausing the app makes it save to the cloud. The counter is created beforehand so that
        // the completed event can't be missed.
        device.Host.SetApplicationPaused(true);
        Assert.True(device.WaitFor(() => saves.Count == 1));

        var lines = Shown(readOut);
        Assert.Equal(["Cloud status: ", "Error msg: ", "Save operation successful? True"], lines[..3]);
        Assert.Contains("Num of save ops: 1", lines);
        Assert.Contains("Num of conflicts: 0", lines);
    }

    [Fact]
    public void A_read_that_fails_shows_its_error_and_a_player_with_a_cloud_save_is_not_new()
    {
        // Sets up both sides before the start: a local save with one hint from offline play, and a
        // cloud save stamped 3600 seconds ahead of the bed's clock. The injected network fault
        // then makes the read fail, yet the player must not be taken for a new one.
        bed.PlayOffline("device", "hint_here");
        bed.PutInCloud(Blob(Seconds(bed.Clock.GetUtcNow()) + 3600, "hint_there"));
        bed.Start(faults: "readBlob: network");
        var readOut = AddReadOut();

        var lines = Shown(readOut);
        Assert.Contains("Cloud status: " + Quorvex.Games.ErrorCodes.Common.Network, lines);
        Assert.Contains("Load operation successful? False", lines);
        Assert.Contains("Is new player? False", lines);
    }

    /// <summary>
    /// Needs a started device and an active scene. It returns the panel already opened, having
    /// checked that it was hidden before the key press.
    /// </summary>
    private DebugInformation AddReadOut()
    {
        DeveloperToolsBuilder.AddTo(SceneManager.ActiveScene!);
        bed.Device!.Host.Step();
        var readOut = SceneObject.FindObjectOfType<DebugInformation>(includeInactive: true)!;
        Assert.False(readOut.panelRoot!.ActiveSelf);   // F10 shows it
        // A temporary keyboard holds F10 for one frame, which the panel takes as a press. It is
        // removed afterwards so that the key does not stay down for later frames.
        var keyboard = new Keyboard();
        InputSystem.AddDevice(keyboard);
        keyboard.SetButton("f10", true);
        bed.Device.Host.Step();
        InputSystem.RemoveDevice(keyboard);
        Assert.True(readOut.panelRoot.ActiveSelf);
        return readOut;
    }

    /// <summary>
    /// Lets one second of game time pass first, so that the panel has had time to refresh its
    /// lines, and returns a snapshot that later changes do not touch.
    /// </summary>
    private string[] Shown(DebugInformation readOut)
    {
        bed.Device!.Host.AdvanceSeconds(1);
        return readOut.lineTexts.Select(text => text.Value).ToArray();
    }
}
